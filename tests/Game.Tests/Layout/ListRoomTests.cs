using Engine.Hosting;
using Engine.Raylib.Text;

namespace Game.Tests.Layout;

/// <summary>
/// How much of each list a player sees at once, at the default window of each shape: entries lying
/// wholly inside the list's viewport, counted on a game some hours in (<see cref="ShapeStage"/>).
/// </summary>
public sealed class ListRoomTests : IDisposable
{
    public static readonly TheoryData<string, bool, string, int> Lists = new()
    {
        // tab, wide, the scroll list under the tab's panel, entries at least wholly in view
        { "Bag", false, "Bag/Package", 20 },
        { "Bag", true, "Bag/Package", 40 },
        { "Hero", true, "Hero/HeroList", 6 },
        { "Recruit", true, "Recruit/RecruitList", 6 },
        { "Building", true, "Building", 12 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_shows_enough_entries_at_once(string tab, bool wide, string list, int atLeast)
    {
        ShapeGame.Begin("list-room", Game.Tests.Support.MainSceneShot.Seed);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        if (wide) host.ResizeWindow(1200, 675);
        ShapeStage.Play(host.Get("UI"), tab);
        if (tab == "Recruit") Stock(host);
        host.Step(2);
        host.App.UpdateLayout();

        var scroll = host.Get("UI/Layout/TabContent/" + list);
        var view = scroll.Get("Viewport").Transform.CanvasRect;
        var content = scroll.Get("Viewport/Content");
        int inView = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var entry = content.GetChild(i);
            if (!entry.ActiveInHierarchy) continue;
            var r = entry.Transform.CanvasRect;
            if (r.X >= view.X - 0.5f && r.Y >= view.Y - 0.5f && r.Right <= view.Right + 0.5f && r.Bottom <= view.Bottom + 0.5f) inView++;
        }
        Assert.True(inView >= atLeast, $"{tab} ({(wide ? "wide" : "tall")}): {inView} of {content.ChildCount} entries wholly in view, want {atLeast}");
    }

    // Enough candidates to fill the list, whatever the day's refresh offered.
    private static void Stock(HeadlessHost host)
    {
        while (RecruitModel.waitRecruitHeros.Count < 8) RecruitModel.waitRecruitHeros.Add(new Hero("候选" + RecruitModel.waitRecruitHeros.Count));
        host.Get("UI/Layout/TabContent/Recruit").GetComponent<RecruitView>()!.Reflush();
    }

    public void Dispose() => ShapeGame.Forget();
}

using Engine.Scene;
using Engine.Widgets;
using Game.Tests.Layout;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero list of a late roster in the real window, tall and wide, sorted by attack and searched
/// by a name. HERO_LIST_SAVE=file plays a save of the player's (the simulator's late data) instead
/// of the 1,500 heroes made here; SHAPE_SHOTS=dir keeps the pictures for a look.
/// </summary>
public sealed class HeroListShotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hero-list-shots", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        ShapeGame.Forget();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [WindowTheory]
    [InlineData(false, "sorted")]
    [InlineData(true, "sorted")]
    [InlineData(false, "searched")]
    [InlineData(true, "searched")]
    public void A_late_roster_sorted_or_searched_draws_its_cards_in_both_shapes(bool wide, string look)
    {
        string dir = Environment.GetEnvironmentVariable("SHAPE_SHOTS") ?? _dir;
        string shot = Path.Combine(dir, $"{(wide ? "wide" : "tall")}-hero-list-{look}.png");
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        if (Environment.GetEnvironmentVariable("HERO_LIST_SAVE") is { Length: > 0 } save) File.Copy(save, Path.Combine(data, Define.SaveFileName));
        var failures = new List<Exception>();
        var window = new ShotWindow(shot, 40) { Width = wide ? 1200 : 540, Height = wide ? 675 : 960 };
        HeroManager manager = null!;
        string? search = null;
        var picture = MainSceneShot.Run(window, app =>
        {
            app.CallbackFailed += failures.Add;
            FreshGame.Begin(data, MainSceneShot.Seed);
            GameScenes.Register(app);
            app.Scenes.Load(GameScenes.MainScene);
            app.Root.AddComponent(new FrameSteps
            {
                [2] = () =>
                {
                    var ui = Scenes.Get("UI");
                    foreach (var dialog in ui.Get("Dialog").Children) dialog.SetActive(false);
                    if (HeroModel.heroList.Count < 100) Grow(1500);
                    manager = ui.Get<HeroManager>("Layout/TabContent/Hero");
                    if (look == "sorted") manager.SortBy(HeroSort.Attack);
                    else
                    {
                        search = HeroModel.heroList[HeroModel.heroList.Count / 2].name[..1];
                        // As typed: the field shows the text and the list follows it.
                        ui.Get<InputField>("Layout/TabContent/Hero/Bulk/Search").Text = search;
                        manager.Search(search);
                    }
                },
            });
            // The kill messages (the time away's and every late kill's) cover the list's middle:
            // the picture is of the cards.
            var steps = app.Root.GetComponent<FrameSteps>()!;
            for (int f = 20; f < 40; f++) steps[f] = () => HideMessages(Scenes.Get("UI"));
        });

        Assert.Empty(failures);
        var cards = manager.shownCards;
        Assert.NotEmpty(cards);
        if (search is null)
            for (int i = 1; i < cards.Count; i++) Assert.True(cards[i - 1].hero.attack >= cards[i].hero.attack);
        else
            Assert.All(cards, c => Assert.Contains(search, c.hero.name, StringComparison.Ordinal));
        // The first card's node shows the first hero, and the cards' panels fill the list.
        var first = manager.list.NodeOf(0)!;
        Assert.Equal(cards[0].hero.name, first.Get<Label>("HeroBase/Content/Props/Name").Text);
        var listRect = first.Parent!.Parent!.Transform.CanvasRect;
        Assert.True(picture.FractionNear(listRect, UiTheme.Panel, 14) > 0.3, $"the cards' panels in {listRect}");
    }

    private static void HideMessages(Node node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name == "FloatMsg") child.SetActive(false);
            else HideMessages(child);
        }
    }

    // A late roster: levels spread as a long game spreads them, a quarter of the heroes wearing a weapon.
    private static void Grow(int heroes)
    {
        var weapons = Global.db.FindAll<Equipment>().FindAll(static e => e.type == EquipmentType.Weapon);
        var rng = new Random(30);
        while (HeroModel.heroList.Count < heroes)
        {
            var hero = new Hero { headImgID = rng.Next(1, 38) };
            hero.upgrede(rng.Next(1, 400));
            if (rng.Next(4) == 0)
            {
                var item = (Equipment)weapons[rng.Next(weapons.Count)].Clone();
                item.InitProps();
                item.equipToHero = hero.id;
                hero.equipments.Add(item);
            }
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        }
        Global.userModel.money = 123_456_789_000;
    }
}

/*
 * Plays a boss fight in the headless host frame by frame and measures, from the renderer's draw
 * records, where the damage texts land. Fight builds the game, recruits the roster and gives the
 * boss hit points out of reach; the tests then step the host and read the texts through
 * DamageTexts, which knows them by their clip rect. The long test also marks their boxes on a grid
 * over the boss picture with Mark and takes the covered part with Share. The game's models are
 * reached through statics, so Dispose ends a case with ShapeGame.Forget, and the settings test
 * resets its store itself.
 */
using Engine.Hosting;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Game.Tests.Layout;

/// <summary>
/// A roster of hundreds or thousands striking the boss: the boss picture stays readable, every
/// damage text stays whole inside its panel, and the blows without a text of their own add to the
/// team total beside the boss.
/// </summary>
public sealed class RosterFightTests : IDisposable
{
    /// <summary>
    /// The limit holds for the worst single frame, not for an average over the fight.
    /// </summary>
    private const float MostHidden = 0.15f;
    /// <summary>
    /// Side of a grid square in canvas units. A square that a text only touches counts as covered,
    /// so the measured share errs upwards; a larger side makes the test stricter.
    /// </summary>
    private const float Cell = 4;

    /// <summary>
    /// At 60 steps a second the long cases check 3600 frames and the short ones 1200. The case of
    /// 10 heroes is held to the same limits on texts, but is not required to merge blows into the
    /// total.
    /// </summary>
    [Theory]
    [InlineData(false, 1500, 60)]
    [InlineData(true, 1500, 60)]
    [InlineData(false, 10, 20)]
    [InlineData(true, 150, 20)]
    public void A_roster_striking_keeps_its_texts_in_the_panel_and_off_most_of_the_picture(bool wide, int heroes, int seconds)
    {
        var host = Fight(wide, heroes);
        var view = host.Get<BossView>("UI/Layout/Boss");
        var area = host.Get("UI/Layout/Boss/FloatArea").Transform.CanvasRect;
        var picture = host.Get("UI/Layout/Boss/DisplayArea/Content/Image").Transform.CanvasRect;
        int blows = 0;
        // Counting starts after Fight has returned, so blows struck during its setup are missing
        // from this count. The later comparison asks only for at least this many, so extra blows
        // on the view's side do no harm.
        Dispatcher.Instance.RegisterObserver(NoticeType.BossHurt, _ => blows++);
        // Rounded up, so a strip narrower than a cell at the right or bottom edge still has cells
        // of its own.
        var hidden = new bool[(int)MathF.Ceiling(picture.Width / Cell), (int)MathF.Ceiling(picture.Height / Cell)];

        int texts = 0, worstFrame = -1;
        float worst = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            host.Step();
            // The grid is reused, so without clearing it the share would add up over the frames.
            Array.Clear(hidden);
            foreach (var (text, box) in DamageTexts(host, area))
            {
                texts++;
                AssertWithin(box, area, $"frame {frame}: \"{text}\" drawn at {box}, cut by its panel {area}");
                Mark(hidden, picture, box);
            }
            float share = Share(hidden);
            if (share > worst) (worst, worstFrame) = (share, frame);
            Assert.True(view.FloatTexts.Count <= view.Lanes.Budget + 1, $"frame {frame}: {view.FloatTexts.Count} texts, over the budget of {view.Lanes.Budget}");
        }
        Assert.True(worst <= MostHidden, $"frame {worstFrame}: {worst:P1} of the picture under text");
        // Without this the test would pass on an empty fight, since the checks inside the loop run
        // only for texts that were found.
        Assert.True(texts > 0, "no damage text drawn");
        // Every blow floated a text or went into the team total (the last second's may still wait).
        Assert.True(view.Merged.Blows + view.FloatedBlows >= blows - BossView.MaxWaitingHurts, $"{blows} blows, {view.Merged.Blows} merged");
        if (heroes >= 150)
        {
            Assert.True(view.Merged.Blows > 0);
            Assert.StartsWith(BossView.TeamTotalPrefix, host.Text("UI/Layout/Boss/TeamTotal"));
            Assert.True(host.Get("UI/Layout/Boss/TeamTotal").ActiveInHierarchy);
        }
    }

    [Fact]
    public void On_the_strip_the_texts_stay_whole_and_the_total_shows_beside_them()
    {
        var host = Fight(wide: false, heroes: 150);
        host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(host.Get("UI/Layout/BottomMenu/BagBtn"));
        // The area must be read after the tab switch has settled: DamageTexts compares clip rects
        // exactly, and a rect from before the change would match no text.
        host.Step(2);
        var area = host.Get("UI/Layout/Boss/FloatArea").Transform.CanvasRect;
        int texts = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            foreach (var (text, box) in DamageTexts(host, area))
            {
                texts++;
                AssertWithin(box, area, $"frame {frame}: \"{text}\" drawn at {box}, cut by the strip's row {area}");
            }
        }
        Assert.True(texts > 0);
        var total = host.Get("UI/Layout/Boss/TeamTotal").Transform.CanvasRect;
        Assert.True(total.Right <= host.Get("UI/Layout/Boss/DisplayArea/Content/Image").Transform.CanvasRect.X + 1, "the total beside the picture, not on it");
        Assert.StartsWith(BossView.TeamTotalPrefix, host.Text("UI/Layout/Boss/TeamTotal"));
    }

    [Fact]
    public void With_damage_texts_switched_off_neither_the_texts_nor_the_total_show()
    {
        var host = Fight(wide: false, heroes: 150);
        // The switch is thrown after the fight has begun, so it must also take effect on a view
        // that is already running.
        PlayerSettingsStore.Change(s => s.showDamageTexts = false);
        try
        {
            host.StepSeconds(3);
            Assert.False(host.Get("UI/Layout/Boss/TeamTotal").ActiveSelf);
            // The node checks cover the scene's state; this one covers what was drawn in the last
            // frame.
            foreach (var r in host.Renderer.Records)
                Assert.False(r.Kind == DrawKind.Text && host.Renderer.TextOf(r).StartsWith(BossView.TeamTotalPrefix, StringComparison.Ordinal), "the total drawn");
            Assert.False(host.Get("UI/Layout/Boss/FloatArea").ActiveInHierarchy);
        }
        finally
        {
            // The settings outlive this test's host, so they are reset even when an assertion
            // throws.
            PlayerSettingsStore.Reset();
        }
    }

    // A drawn run of text: from its pen position, as wide as its glyphs, a font size high.
    // The damage texts ("name:amount") drawn this frame inside the float area, with the box each covers.
    private static List<(string Text, RectF Box)> DamageTexts(HeadlessHost host, RectF area)
    {
        var found = new List<(string, RectF)>();
        foreach (var r in host.Renderer.Records)
        {
            // Exact equality ties a text to the float area. Text drawn elsewhere on the screen has
            // another clip and is passed over.
            if (r.Kind != DrawKind.Text || r.Clip != area) continue;
            var text = host.Renderer.TextOf(r);
            if (text.Contains(':')) found.Add((text, Box(r, text)));
        }
        return found;
    }

    /// <summary>
    /// Half a unit of slack on the four sides absorbs rounding in the layout.
    /// </summary>
    private static void AssertWithin(RectF box, RectF area, string message) =>
        Assert.True(box.X >= area.X - 0.5f && box.Right <= area.Right + 0.5f && box.Y >= area.Y - 0.5f && box.Bottom <= area.Bottom + 0.5f, message);

    /// <summary>
    /// The record holds no width, so it is summed from the same metrics the host was given. Going
    /// by runes counts a character made of two UTF-16 units once.
    /// </summary>
    private static RectF Box(in DrawRecord r, string text)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes()) width += RaylibFontMetrics.Default.Advance(rune.Value, r.FontSize);
        return new RectF(r.X, r.Y, width, r.FontSize);
    }

    /// <summary>
    /// Marks the cells a box touches, after cutting it to the picture. With the picture at x 100
    /// and a text from 110 to 121, x0 is 10 / 4 = 2 and x1 is 21 / 4 rounded up to 6, so columns 2
    /// to 5 are marked. The Math.Min bounds keep a rounding error at the far edge from indexing
    /// past the grid.
    /// </summary>
    private static void Mark(bool[,] hidden, RectF picture, RectF box)
    {
        var on = box.Intersect(picture);
        if (on.Width <= 0 || on.Height <= 0) return;
        int x0 = (int)((on.X - picture.X) / Cell), x1 = (int)MathF.Ceiling((on.Right - picture.X) / Cell);
        int y0 = (int)((on.Y - picture.Y) / Cell), y1 = (int)MathF.Ceiling((on.Bottom - picture.Y) / Cell);
        for (int x = x0; x < Math.Min(x1, hidden.GetLength(0)); x++)
        for (int y = y0; y < Math.Min(y1, hidden.GetLength(1)); y++) hidden[x, y] = true;
    }

    /// <summary>
    /// Cells under several texts count once, so stacked texts do not raise the share. 3 cells of 20
    /// give 0.15, which still passes.
    /// </summary>
    private static float Share(bool[,] hidden)
    {
        int n = 0;
        foreach (bool h in hidden) if (h) n++;
        return (float)n / hidden.Length;
    }

    // A roster of many speeds and levels (many in step, as a real one) against a boss that does not fall.
    private static HeadlessHost Fight(bool wide, int heroes)
    {
        var host = new HeadlessHost(metrics: RaylibFontMetrics.Default);
        ShapeGame.Begin("roster-fight", 30);
        GameScenes.Register(host.App);
        host.App.Scenes.Load(GameScenes.MainScene);
        host.Step(2);
        host.Get("UI/Dialog/Gonggao").SetActive(false);
        if (wide) host.ResizeWindow(1200, 675);
        const string surnames = "赵钱孙李周吴郑王冯陈褚卫蒋沈韩杨朱秦尤许何吕施张孔曹严华金魏陶姜戚谢邹喻柏水窦章云苏潘葛奚范彭郎鲁韦昌马";
        // The remainders spread the roster evenly and repeatably. For i = 4 the hero gets picture
        // 5, 64 passed to upgrede, speed 2 and crit 50; the next crit of 50 comes at i = 8.
        for (int i = 0; i < heroes - 1; i++)
        {
            var hero = new Hero(surnames[i % surnames.Length] + "云" + "天海山"[i % 3]) { headImgID = 1 + i % 40 };
            hero.upgrede(60 + i % 600);
            hero.baseProp[PropType.BaseSpeed] = 1 + i % 3;
            hero.baseProp[PropType.Crit] = i % 4 == 0 ? 50 : 0;
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        }
        var boss = Global.bossModel.curBossInfo!;
        // About 2.3 quintillion, set as both current and maximum so that the boss starts full and
        // outlasts the test.
        boss.hp = boss.maxHP = long.MaxValue / 4;
        host.Step();
        return host;
    }

    public void Dispose() => ShapeGame.Forget();
}

using Engine.Hosting;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Game.Tests.Layout;

/// <summary>Floating texts inform and never hide: damage stays off the HP bar and the buttons, the level-up gain reads on gold.</summary>
public sealed class FloatTextTests : IDisposable
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damage_texts_never_cross_the_hp_bar_or_the_buttons(bool wide)
    {
        ShapeGame.Begin("float-text", 11);
        var host = MainSceneHost.Start(clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        host.Get("UI/Dialog/Gonggao").SetActive(false);
        ShapeStage.Stock();
        if (wide) host.ResizeWindow(1200, 675);
        var hp = host.Get("UI/Layout/Boss/DisplayArea/HP/Track").Transform.CanvasRect;
        var buttons = host.Get("UI/Layout/Boss/ButtonArea").Transform.CanvasRect;
        var name = host.Get("UI/Layout/Boss/DisplayArea/Name").Transform.CanvasRect;

        int seen = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // The player clicks just under the bar, where a rising text has least room.
            if (frame % 20 == 0) host.ClickAt(hp.X + hp.Width / 2, hp.Bottom + 12);
            else host.Step();
            foreach (var r in host.Renderer.Records)
            {
                if (r.Kind != DrawKind.Text || !host.Renderer.TextOf(r).Contains(':')) continue;
                seen++;
                var box = new RectF(r.X, r.Y, 1, r.FontSize).Intersect(r.Clip);
                if (box.Width <= 0 || box.Height <= 0) continue;
                Assert.True(box.Y >= hp.Bottom - 0.5f, $"a damage text at {box} reaches the HP bar {hp}");
                Assert.True(box.Bottom <= buttons.Y + 0.5f, $"a damage text at {box} reaches the buttons {buttons}");
                Assert.False(box.Y < name.Bottom, "over the name");
            }
        }
        Assert.True(seen > 50, $"only {seen} damage texts drawn");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damage_texts_born_together_in_a_fight_of_fifty_heroes_never_cover_each_other(bool wide)
    {
        var host = FiftyHeroFight(wide);

        int blows = 0;
        Dispatcher.Instance.RegisterObserver(NoticeType.BossHurt, _ => blows++);
        var anchors = host.Get("UI/Layout/Boss/FloatArea/AutoClickFloat");
        var area = host.Get("UI/Layout/Boss/FloatArea").Transform.CanvasRect;
        // Every text up now, with where it was born; one still within its own height of that
        // place is at its birth, and no text is born over one at its birth.
        var up = new Dictionary<global::Engine.Scene.Node, float>();
        int births = 0, busiest = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            var born = new List<(string Text, RectF Box)>();
            var young = new List<(string Text, RectF Box)>();
            var now = new Dictionary<global::Engine.Scene.Node, float>();
            for (int a = 0; a < anchors.ChildCount; a++)
            {
                var anchor = anchors.GetChild(a);
                for (int t = 0; t < anchor.ChildCount; t++)
                {
                    var text = anchor.GetChild(t);
                    if (!text.ActiveInHierarchy) continue;
                    var label = text.RequireComponent<global::Engine.Widgets.Label>();
                    var r = text.Transform.CanvasRect;
                    float x = r.X + r.Width / 2, y = r.Y + r.Height / 2;
                    float w = label.PreferredWidth + 2 * label.OutlineWidth, h = label.FontSize + 2 * label.OutlineWidth;
                    // At scale one, as it is born (a crit swells only afterwards).
                    var box = new RectF(x - w / 2, y - h / 2, w, h);
                    bool isNew = !up.TryGetValue(text, out float bornAt);
                    now[text] = isNew ? y : bornAt;
                    if (isNew) born.Add((label.Text, box));
                    else if (bornAt - y < h) young.Add((label.Text, box));
                }
            }
            up = now;
            births += born.Count;
            busiest = Math.Max(busiest, born.Count);
            for (int i = 0; i < born.Count; i++)
            {
                var b = born[i].Box;
                Assert.True(b.X >= area.X && b.Right <= area.Right && b.Y >= area.Y && b.Bottom <= area.Bottom,
                    $"frame {frame}: {born[i].Text} born at {b}, out of sight of the float area {area}");
                for (int j = i + 1; j < born.Count; j++)
                    Assert.False(Overlap(born[i].Box, born[j].Box), $"frame {frame}: {born[i].Text} {born[i].Box} born over {born[j].Text} {born[j].Box}");
                foreach (var other in young)
                    Assert.False(Overlap(born[i].Box, other.Box), $"frame {frame}: {born[i].Text} {born[i].Box} born over {other.Text} {other.Box}, just born");
            }
        }
        // Heroes in step strike a dozen at once: some texts wait a frame or two, and the blows with
        // no room for a text go into the team total; none is lost.
        var view = host.Get<BossView>("UI/Layout/Boss");
        Assert.True(blows > 300 && busiest >= 3, $"{blows} blows, at most {busiest} texts born in one frame");
        Assert.InRange(births, 1, blows);
        Assert.InRange(births + view.Merged.Blows, blows - BossView.MaxWaitingHurts, blows);
    }

    // Forty-nine heroes beside the player's own, many of one speed, against a boss that does not fall.
    private static HeadlessHost FiftyHeroFight(bool wide)
    {
        ShapeGame.Begin("float-lanes", 12);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        host.Get("UI/Dialog/Gonggao").SetActive(false);
        if (wide) host.ResizeWindow(1200, 675);
        Global.userModel.addMoney(1_000_000_000);
        const string surnames = "赵钱孙李周吴郑王冯陈褚卫蒋沈韩杨朱秦尤许何吕施张孔曹严华金魏陶姜戚谢邹喻柏水窦章云苏潘葛奚范彭郎鲁韦昌马";
        for (int i = 0; i < 49; i++)
        {
            var hero = new Hero(surnames[i] + "云" + "天海山"[i % 3]) { headImgID = 1 + i % 40 };
            hero.upgrede(60 + i % 60);
            // Speeds and levels repeat, so heroes strike in step as in a real roster.
            hero.baseProp[PropType.BaseSpeed] = i % 3 == 2 ? 2 : 1;
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        }
        var boss = Global.bossModel.curBossInfo!;
        boss.hp = boss.maxHP = long.MaxValue / 4;
        return host;
    }

    [Fact]
    public void On_the_strip_a_text_that_finds_no_lane_within_a_second_is_let_go()
    {
        var host = FiftyHeroFight(wide: false);
        host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(host.Get("UI/Layout/BottomMenu/BagBtn"));
        host.StepSeconds(3); // one row of lanes for fifty heroes: most texts wait
        foreach (var hero in HeroModel.heroList) hero.baseProp[PropType.BaseSpeed] = 100_000; // nobody strikes any more
        host.StepSeconds(BossView.MaxHurtWaitSeconds + 0.1f);

        var texts = host.Get<BossView>("UI/Layout/Boss").FloatTexts;
        int floating = texts.Count;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            Assert.True(texts.Count <= floating, $"frame {frame}: a text born {BossView.MaxHurtWaitSeconds} s after the last blow");
            floating = texts.Count;
        }
    }

    [Fact]
    public void The_level_up_gain_stands_out_on_the_gold_button()
    {
        var label = HeroItemLayout.BuildUpgradeText().RequireComponent<global::Engine.Widgets.Label>();
        var c = label.Color;
        var gold = UiTheme.Gold;
        // Light text in a dark outline: far from the button's gold in brightness and hue.
        int distance = Math.Abs(c.R - gold.R) + Math.Abs(c.G - gold.G) + Math.Abs(c.B - gold.B);
        Assert.True(distance > 150, $"gain text {c} too close to the button's gold");
        Assert.NotNull(label.OutlineColor);
        Assert.True(label.OutlineWidth >= 2.5f && label.OutlineColor!.Value.R + label.OutlineColor.Value.G + label.OutlineColor.Value.B < 120);
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    public void Dispose() => ShapeGame.Forget();
}

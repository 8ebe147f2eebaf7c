using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Bosses;

/// <summary>The boss screen in the real window, mid-fight: taps and heroes striking, then a screenshot.</summary>
public class BossScreenWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "boss-window-tests", Guid.NewGuid().ToString("N"));

    // Taps a ring of points over the boss, a few times a second, as a player would.
    private sealed class Tapper : Component
    {
        private static readonly Vector2[] Points = { new(-1.2f, 1.6f), new(1.1f, 1.0f), new(-0.6f, 0.2f), new(0.9f, 2.2f) };
        private int _frame;

        protected override void Update()
        {
            if (++_frame % 9 != 0) return;
            Node.Get<BossView>("Boss").TapAt(Points[_frame / 9 % Points.Length]);
        }
    }

    [WindowFact]
    public void The_boss_screen_mid_fight_draws_in_the_window()
    {
        string shot = Environment.GetEnvironmentVariable("BOSS_SCREENSHOT") ?? Path.Combine(_dir, "boss.png");
        Node? boss = null;
        var picture = MainSceneShot.Mount(shot, Path.Combine(_dir, "data"), 100, () =>
        {
            Assert.True(new GameSession(new QuietShell()).Startup());
            // A middling boss and a small party, so the picture shows a fight under way.
            Global.bossModel.curBossInfo = BossModel.CloneBoss(12);
            Global.bossModel.curBossInfo.hp = Global.bossModel.curBossInfo.maxHP * 71 / 100;
            HeroModel.heroList[0].upgrede(40);
            foreach (var name in new[] { "李追风", "王梦龙", "张晚雪" })
            {
                var hero = new Hero(name);
                hero.upgrede(30);
                hero.baseProp[PropType.Crit] = 30;
                hero.lastAttckDeltaTime = 1.5f;
                HeroModel.heroList.Add(hero);
            }

            var ui = new Node("UI");
            ui.AddComponent(new Image(new global::Engine.Rendering.Color(0x1E, 0x22, 0x30)));
            BossViewLayout.RegisterTemplates();
            boss = ui.AddChild(BossViewLayout.Build());
            ui.AddComponent<Tapper>();
            return ui;
        });

        Assert.Equal((720, 1280), picture.Size);
        Assert.True(Global.bossModel.curBossInfo!.hp < Global.bossModel.curBossInfo.maxHP * 71 / 100);
        // The bar drawn in its red at what is left, and the boss's picture over the panel.
        var fill = boss!.Get("DisplayArea/HP/Image");
        Assert.True(picture.FractionNear(fill, UiTheme.Hp) > 0.5, "no red health bar");
        var image = boss.Get("DisplayArea/Content/Image");
        Assert.True(1 - picture.FractionNear(image, UiTheme.Panel, 12) > 0.15, "the boss's picture did not draw");
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

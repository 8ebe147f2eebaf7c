using Engine.Scene;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero list, the recruit list and the hero info dialog in the real window, in the main scene
/// of a game under way. HERO_SHOTS=dir keeps the pictures there for a look.
/// </summary>
public sealed class HeroScreenWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hero-window-tests", Guid.NewGuid().ToString("N"));

    // Sets the game up and shows what is asked for; the picture is taken once the floating gains
    // have gone and the buttons caught up with the gold.
    private static void Stage(Node ui, string what)
    {
        ui.Get("Dialog/Gonggao").SetActive(false);
        // Levels bought the player's way, so the card and the top bar follow.
        Global.userModel.addMoney(200_000);
        for (int i = 0; i < 11; i++) HeroModel.UpgradeHero(HeroModel.heroList[0]);
        (string Name, int Level, int Avatar, int Speed, int Crit)[] party =
        {
            ("李追风", 9, 12, 2, 14), ("王梦龙", 6, 23, 4, 3), ("张晚雪", 3, 31, 3, 8),
        };
        foreach (var (name, level, avatar, speed, crit) in party)
        {
            var hero = new Hero(name) { headImgID = avatar };
            hero.upgrede(level - 1);
            hero.baseProp[PropType.BaseSpeed] = speed;
            hero.baseProp[PropType.Crit] = crit;
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        }
        var menu = ui.Get<BottomMenu>("Layout/BottomMenu");
        menu.SwitchTab(ui.Get("Layout/BottomMenu/" + (what == "Recruit" ? "Recruit" : "Hero") + "Btn"));
        if (what == "HeroInfo") DialogView.OpenHeroInfoDialog(HeroModel.heroList[1]);
    }

    // what is shown, a point of it that is gold, a point that is the slate of its panel
    [WindowTheory]
    [InlineData("Hero", 610, 936, 28, 900)]
    [InlineData("Recruit", 610, 928 - 484, 28, 888 - 484)] // the boss panel is a strip away from the heroes
    [InlineData("HeroInfo", 360, 952, 100, 300)]
    public void The_screen_draws_in_the_window(string what, int goldX, int goldY, int slateX, int slateY)
    {
        string dir = Environment.GetEnvironmentVariable("HERO_SHOTS") ?? _dir;
        string shot = Path.Combine(dir, what.ToLowerInvariant() + ".png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 200, ui => Stage(ui, what));

        Assert.Equal((720, 1280), picture.Size);
        Assert.True(picture.IsNear(goldX, goldY, UiTheme.Gold, 23) || picture.IsNear(goldX, goldY, UiTheme.Red, 23),
            $"no button colour at ({goldX},{goldY})");
        Assert.True(picture.IsNear(slateX, slateY, UiTheme.Panel, 23), $"no panel slate at ({slateX},{slateY})");
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

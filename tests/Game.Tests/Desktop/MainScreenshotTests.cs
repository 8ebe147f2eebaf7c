using Engine.Hosting;
using Engine.Rendering;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>The real program in a window under Xvfb, as a player starts it twice with --local-time.</summary>
public sealed class MainScreenshotTests : FreshGame
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"main-shot-{Guid.NewGuid():N}");

    // KEEP_SHOTS=1 leaves the pictures in the temp folder for a look after the run.
    public override void Dispose()
    {
        base.Dispose();
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is null && Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [WindowFact]
    public void A_first_start_asks_for_a_name_and_a_saved_game_shows_the_main_screen_with_its_bars()
    {
        string first = Path.Combine(_dir, "first.png"), second = Path.Combine(_dir, "second.png");
        string data = Path.Combine(_dir, "data");

        Assert.Equal(0, RunGame(data, first));
        // A new player is still naming the first hero: nothing was loaded, nothing saved.
        Assert.False(File.Exists(Path.Combine(data, "my.save")), "no save before a name was given");
        var greeting = Shot(first);
        Assert.True(greeting.IsNear(640, 360, UiTheme.Panel), "the naming dialog's panel in the middle");
        Assert.True(greeting.Brightness(30, 700) < 30, "the screen around an open dialog is dimmed");

        StartedBefore(data);
        Assert.Equal(0, RunGame(data, second));
        Assert.True(File.Exists(Path.Combine(data, "my.save")), "quitting after the screenshot saved the game");

        var main = Shot(second);
        // (what, box, colour expected in part of it, smallest part)
        // The window opens wide: the boss panel on the left, the tabs on the right.
        (string What, RectF Box, Color Colour, double Part)[] expectations =
        {
            ("gold coin", new RectF(20, 26, 48, 48), new Color(0xF0, 0xB4, 0x2A), 0.15),
            ("gold amount", new RectF(78, 40, 20, 22), UiTheme.Gold, 0.05),
            ("diamond amount", new RectF(320, 40, 20, 22), UiTheme.Cyan, 0.05),
            ("top bar", new RectF(0, 0, 1280, 100), UiTheme.Panel, 0.7),
            ("local clock mark", new RectF(1056, 38, 90, 24), UiTheme.TextDim, 0.03),
            ("boss panel", new RectF(16, 108, 500, 596), UiTheme.Panel, 0.4),
            ("health bar", new RectF(50, 200, 380, 30), UiTheme.Red, 0.5),
            ("bottom menu", new RectF(660, 628, 600, 76), UiTheme.PanelDark, 0.6),
            ("selected tab", new RectF(536, 628, 116, 76), UiTheme.PanelLight, 0.4),
            ("background between the panels", new RectF(517, 120, 14, 480), UiTheme.Background, 0.9),
        };
        foreach (var (what, box, colour, part) in expectations)
        {
            double found = main.FractionNear(box, colour);
            Assert.True(found >= part, $"{what}: {found:P0} of {box} near {colour}, expected at least {part:P0}");
        }
        Assert.False(main.Brightness(524, 400) < 30, "no dialog on a second start");
        // The window remembered on quit is the one that opened: wide, 16:9, within the screen.
        var player = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!["player"]!;
        int width = (int)player["windowWidth"]!, height = (int)player["windowHeight"]!;
        Assert.True(width > height && width * 9 == height * 16, $"the window opened at {width}x{height}");
    }

    // A window asked for on the command line stays, though the settings remember another one: they
    // once put the remembered size back on the first frame.
    [WindowFact]
    public void A_window_size_on_the_command_line_wins_over_the_remembered_one()
    {
        string data = Path.Combine(_dir, "data"), wide = Path.Combine(_dir, "wide.png"), tall = Path.Combine(_dir, "tall.png");
        StartedBefore(data);
        Assert.Equal(0, RunGame(data, wide));
        Assert.Equal((1280, 720), MainSceneShot.Picture.Read(wide).Size);

        var remembered = Remembered(data);

        Assert.Equal(0, RunGame(data, tall, "--window", "540x960"));

        Assert.Equal((720, 1280), MainSceneShot.Picture.Read(tall).Size);
        // The option is for this start: the window the player chose stays the remembered one.
        Assert.Equal(remembered, Remembered(data));
    }

    private static (int, int) Remembered(string data)
    {
        var player = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!["player"]!;
        return ((int)player["windowWidth"]!, (int)player["windowHeight"]!);
    }

    // The first game was set up (and its notice board shown) in an earlier run.
    private static void StartedBefore(string data)
    {
        Global.Reset();
        ChangePlatform(p => p with { DataPath = data });
        TimeManager.WebTime = DateTime.Now;
        Assert.True(new GameSession(new FakeShell()).Startup());
        Assert.True(Util.writeSave());
        Global.Reset();
    }

    private static int RunGame(string data, string shot, params string[] more)
    {
        Global.Reset();
        EngineApp.ResetStatics();
        return DesktopGame.Run([.. new[] { "--local-time", "--data-dir", data, "--screenshot", shot, "--frames", "60" }, .. more]);
    }

    private static MainSceneShot.Picture Shot(string file)
    {
        var shot = MainSceneShot.Picture.Read(file);
        Assert.Equal((1280, 720), shot.Size);
        return shot;
    }
}

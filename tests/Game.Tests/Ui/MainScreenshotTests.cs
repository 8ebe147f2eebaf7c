/*
 * Starts the desktop game twice in this process on one data folder and judges the screenshots by
 * their pixels. The first run has no save and must show the notice board; the second loads the
 * save the first one wrote and must show the bare main screen. RunGame clears the statics before
 * each run, so the second run depends on the disk and not on memory. Shot reads a picture and
 * answers colour questions about points and boxes, with tolerances for blended edges.
 */
using Engine.Hosting;
using Engine.Raylib.Imaging;
using Engine.Rendering;
using Game.Desktop;
using Game.Tests.Desktop;

namespace Game.Tests.Ui;

/// <summary>The real program in a window under Xvfb, as a player starts it twice with --local-time.</summary>
public sealed class MainScreenshotTests : IDisposable
{
    /// <summary>
    /// A new folder name for each test instance, so the first run cannot find an earlier save.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"main-shot-{Guid.NewGuid():N}");

    public MainScreenshotTests() => Global.Reset();

    // KEEP_SHOTS=1 leaves the pictures in the temp folder for a look after the run.
    public void Dispose()
    {
        // The game runs inside the test process, so what it set in statics (data folder, settings,
        // log target) has to be put back, or later tests would work with this test's folder.
        Global.Reset();
        EngineApp.ResetStatics();
        DataDirectory.Override = null;
        GameSettings.Reset();
        Log.SetDirectory(null);
        Log.ToConsole = false;
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is null && Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [WindowFact]
    public void A_first_start_greets_with_the_notice_and_the_next_shows_the_main_screen_with_its_bars()
    {
        string first = Path.Combine(_dir, "first.png"), second = Path.Combine(_dir, "second.png");
        string data = Path.Combine(_dir, "data");

        Assert.Equal(0, RunGame(data, first));
        string save = Path.Combine(data, "my.save");
        Assert.True(File.Exists(save), "quitting after the screenshot saved the game");
        // The second or so between the runs would be credited with the offline reward's dialog
        // over the screen; a save without an exit time is not credited.
        var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(save))!;
        document["entries"]!["user"]!["lastExitTime"] = 0;
        File.WriteAllText(save, document.ToJsonString());
        Assert.Equal(0, RunGame(data, second));

        var greeting = Shot.Read(first);
        // This point is the centre of the 720 x 1280 picture.
        Assert.True(greeting.IsNear(360, 640, UiTheme.Panel), "the notice board's panel in the middle");
        // A point near the left edge, outside the dialog's panel. The same point is read again in
        // the second picture, where it must not be dark.
        Assert.True(greeting.Brightness(30, 700) < 30, "the screen around an open dialog is dimmed");

        var main = Shot.Read(second);
        // (what, box, colour expected in part of it, smallest part)
        (string What, RectF Box, Color Colour, double Part)[] expectations =
        {
            ("gold coin", new RectF(20, 26, 48, 48), new Color(0xF0, 0xB4, 0x2A), 0.15),
            ("gold amount", new RectF(78, 40, 20, 22), UiTheme.Gold, 0.05),
            ("diamond amount", new RectF(320, 40, 20, 22), UiTheme.Cyan, 0.05),
            ("top bar", new RectF(0, 0, 720, 100), UiTheme.Panel, 0.7),
            ("local clock mark", new RectF(496, 38, 90, 24), UiTheme.TextDim, 0.03),
            ("boss panel", new RectF(20, 110, 680, 650), UiTheme.Panel, 0.4),
            ("health bar", new RectF(44, 192, 632, 36), UiTheme.Red, 0.5),
            ("bottom menu", new RectF(120, 1180, 600, 100), UiTheme.PanelDark, 0.6),
            ("selected tab", new RectF(0, 1180, 120, 100), UiTheme.PanelLight, 0.4),
            ("background between the panels", new RectF(0, 762, 720, 16), UiTheme.Background, 0.9),
        };
        foreach (var (what, box, colour, part) in expectations)
        {
            // The required parts are small for text and the coin, whose boxes are largely
            // background (0.05 for the amounts), and large for plain areas (0.9 for the gap
            // between panels).
            double found = main.FractionNear(box, colour);
            Assert.True(found >= part, $"{what}: {found:P0} of {box} near {colour}, expected at least {part:P0}");
        }
        Assert.False(main.Brightness(30, 700) < 30, "no dialog on a second start");
    }

    private static int RunGame(string data, string shot)
    {
        Global.Reset();
        EngineApp.ResetStatics();
        // The exit code is returned so that the caller can check for 0 before it reads the
        // picture.
        return DesktopGame.Run(new[] { "--local-time", "--data-dir", data, "--screenshot", shot, "--frames", "60" });
    }

    private sealed class Shot(byte[] rgba, int width)
    {
        public static Shot Read(string file)
        {
            byte[] px = PngFile.ReadRgba(file, out int w, out int h);
            // Points and boxes in the test are pixel positions for this size; at another size they
            // would hit other things.
            Assert.Equal((720, 1280), (w, h));
            return new Shot(px, w);
        }

        public Color At(int x, int y)
        {
            // Pixels lie row by row with four bytes each. For (30, 700) at width 720 this is (700
            // * 720 + 30) * 4 = 2016120, the red byte.
            int i = (y * width + x) * 4;
            return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }

        /// <summary>
        /// Each channel may differ by the tolerance on its own, and alpha is not compared.
        /// </summary>
        public bool IsNear(int x, int y, Color c, int tolerance = 24)
        {
            var p = At(x, y);
            return Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;
        }

        /// <summary>
        /// The plain mean of the three channels, from 0 to 255. The coin's colour (240, 180, 42)
        /// gives 462 / 3 = 154.
        /// </summary>
        public double Brightness(int x, int y)
        {
            var p = At(x, y);
            return (p.R + p.G + p.B) / 3.0;
        }

        public double FractionNear(RectF box, Color c)
        {
            int hits = 0, total = 0;
            // The right and bottom edges are left out: the coin's box at (20, 26), 48 wide and
            // high, covers x 20 to 67 and y 26 to 73, which is 2304 pixels.
            for (int y = (int)box.Y; y < (int)box.Bottom; y++)
                for (int x = (int)box.X; x < (int)box.Right; x++)
                {
                    total++;
                    if (IsNear(x, y, c, 40)) hits++;
                }
            // A box without pixels gives 0, where the division would give NaN.
            return total == 0 ? 0 : hits / (double)total;
        }
    }
}

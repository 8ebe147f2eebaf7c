/*
 * Checks the desktop program's switches from parsing through to their effect. Single lines go
 * through CommandLine.Parse and are read back, or must raise a CommandLineException naming the
 * culprit. Parsed results are then applied to DesktopHostOptions, and one test calls
 * DesktopGame.Run itself to see a bad switch end with exit code 2. That test swaps the
 * process-wide Console.Error, so it must put the old writer back.
 */
using Engine.Raylib.Hosting;
using Game.Desktop;

namespace Game.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Expected values are compared as boxed objects, so their types must match too. A boxed int?
    /// becomes a plain int, which is why 30 needs no cast, but a tuple keeps its element types,
    /// hence the casts on null and 3.
    /// </summary>
    public static TheoryData<string, Func<CommandLine, object?>, object?> Readings => new()
    {
        { "", c => (c.DataPath, c.LocalTime, c.WindowSize, c.ScreenshotFile, c.Help), (null as string, false, null as (int, int)?, null as string, false) },
        { "--data-dir /tmp/x", c => c.DataPath, "/tmp/x" },
        { "--data-dir relative/dir", c => c.DataPath, Path.GetFullPath("relative/dir") },
        { "--local-time", c => c.LocalTime, true },
        { "--window 720x1280", c => c.WindowSize, (720, 1280) },
        { "--window 600X900", c => c.WindowSize, (600, 900) },
        { "--screenshot shot.png", c => c.ScreenshotFile, "shot.png" },
        { "--frames 30", c => c.ScreenshotFrames, 30 },
        { "--screenshot-window", c => c.ScreenshotWindow, true },
        { "--help", c => c.Help, true },
        { "--local-time --data-dir d --frames 3", c => (c.LocalTime, Path.GetFileName(c.DataPath), c.ScreenshotFrames), (true, "d", 3 as int?) },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Each_option_sets_what_it_names(string line, Func<CommandLine, object?> read, object? expected)
    {
        // Dropping empty entries turns the "" row into no arguments at all; a plain Split would
        // pass one empty argument.
        var parsed = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, read(parsed));
    }

    [Theory]
    [InlineData("--nope", "--nope")]
    [InlineData("-h", "-h")]
    [InlineData("shot.png", "shot.png")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --local-time", "--data-dir")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--screenshot --frames 3", "--screenshot")]
    [InlineData("--window 540", "--window")]
    [InlineData("--window 540x", "--window")]
    public void A_wrong_option_or_value_is_an_error_naming_it(string line, string named)
    {
        // A switch that needs a value does not take the next switch as one: "--data-dir
        // --local-time" must fail naming --data-dir.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void The_help_lists_every_option_with_its_value()
    {
        string help = CommandLine.HelpText();
        // A null Value marks a switch that stands alone, so only its name is looked for; otherwise
        // name and value must appear together, one space apart.
        foreach (var option in CommandLine.Options)
            Assert.Contains(option.Value is null ? option.Name : option.Name + " " + option.Value, help);
    }

    [Fact]
    public void An_unknown_option_stops_the_game_before_anything_starts_and_prints_the_list()
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        // The test only makes up this path and never creates it, so finding the folder afterwards
        // means the run got far enough to write.
        string dir = Path.Combine(Path.GetTempPath(), "command-line-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Were the option let through, the screenshot would end the game after a frame.
            Assert.Equal(2, DesktopGame.Run(new[] { "--local-time", "--fullscreen", "--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png"), "--frames", "1" }));
            Assert.False(Directory.Exists(dir), "nothing was started or written");
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would write their errors into
            // this writer.
            Console.SetError(before);
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        Assert.Contains("--fullscreen", error.ToString());
        Assert.Contains(CommandLine.HelpText(), error.ToString());
    }

    [Fact]
    public void Screenshot_switches_reach_the_host_with_a_fixed_frame_time_and_the_window_size_overrides_the_settings()
    {
        var host = new DesktopHostOptions { WindowWidth = 500, WindowHeight = 900 };
        CommandLine.Parse(new[] { "--screenshot", "s.png", "--frames", "7", "--window", "720x1280", "--screenshot-window" }).ApplyTo(host);
        Assert.Equal(("s.png", 7, true), (host.ScreenshotFile, host.ScreenshotFrames, host.ScreenshotWindow));
        Assert.Equal((720, 1280), (host.WindowWidth, host.WindowHeight));
        // Screenshots come out the same on a slow machine.
        Assert.Equal(1f / 60f, host.FixedFrameTime);

        var plain = new DesktopHostOptions { WindowWidth = 500, WindowHeight = 900 };
        // With no switches, ApplyTo must leave the 500x900 set beforehand and no frame time.
        CommandLine.Parse(Array.Empty<string>()).ApplyTo(plain);
        Assert.Equal((500, 900, null as string, null as float?), (plain.WindowWidth, plain.WindowHeight, plain.ScreenshotFile, plain.FixedFrameTime));
    }
}

/*
 * Checks that the window's place and size survive from one run to the next, using headless hosts
 * and windows. A run is a host that mounts the main scene, steps and quits; PlayerSettingsStore
 * carries the values over. The second test covers a stored place that is off the screen and a
 * full-screen size that must not be remembered.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Window;

namespace Game.Tests.Platform;

public class WindowMemoryTests : ComfortsTestBase
{
    [Fact]
    public void Where_the_player_left_the_window_is_written_at_quit_and_used_at_the_next_start()
    {
        var window = new HeadlessWindow { IsAvailable = true };
        var host = new HeadlessHost(window: window);
        host.Mount(MiniMainScene.Build());
        host.Step();

        // The player drags the window to another place and size.
        window.Position = (300, 40);
        window.Size = (600, 1000);
        // Waiting twice the watch interval gives the applier time to notice the move. The file
        // must still be missing, since writing is left to Quit.
        host.StepSeconds(PlayerSettingsApplier.WatchSeconds * 2);
        Assert.False(File.Exists(SettingsPath));
        host.Quit();

        var saved = JsonNode.Parse(File.ReadAllText(SettingsPath))!["player"]!;
        Assert.Equal((300, 40, 600, 1000, ""), ((int)saved["windowX"]!, (int)saved["windowY"]!, (int)saved["windowWidth"]!, (int)saved["windowHeight"]!, (string?)saved["windowPreset"]));

        // Drops the settings held in memory, so the second host can learn the place and size only
        // from the file.
        PlayerSettingsStore.Reset();
        var next = new HeadlessWindow { IsAvailable = true };
        var again = new HeadlessHost(window: next);
        again.Mount(MiniMainScene.Build());
        again.Step();
        Assert.Equal((300, 40), next.Position);
        Assert.Equal((600, 1000), next.Size);
        Assert.Equal((600, 1000), PlayerSettingsStore.Current.StartWindowSize(GameSettings.Current.window));
    }

    [Fact]
    public void A_place_on_no_monitor_is_not_used_and_full_screen_says_nothing_about_the_windowed_size()
    {
        PlayerSettingsStore.Change(s => { s.windowX = 5000; s.windowY = 3000; s.windowWidth = 600; s.windowHeight = 1000; });
        var window = new HeadlessWindow { IsAvailable = true };
        var host = new HeadlessHost(window: window);
        host.Mount(MiniMainScene.Build());
        host.Step();
        Assert.Equal((100, 60), window.Position);

        PlayerSettingsStore.Change(s => s.fullScreen = true);
        // Plays the part of the monitor's full size. After the wait and the quit, the remembered
        // size must still be 600 by 1000.
        window.Size = (1920, 1080);
        host.StepSeconds(PlayerSettingsApplier.WatchSeconds * 2);
        host.Quit();
        Assert.Equal((600, 1000), (PlayerSettingsStore.Current.windowWidth, PlayerSettingsStore.Current.windowHeight));
    }
}

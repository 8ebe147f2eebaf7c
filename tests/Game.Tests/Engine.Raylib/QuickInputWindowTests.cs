using System.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine.Raylib;

/// <summary>
/// The real window fed by xdotool: a click and key taps that all happen between two frames still arrive.
/// </summary>
public sealed class QuickInputWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"quick-{Guid.NewGuid():N}");

    public QuickInputWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_click_and_three_space_taps_between_two_frames_all_count()
    {
        if (!HasXdotool()) return; // without the tool there is nothing to send the events with
        int clicks = 0, spaces = 0, spaceFrames = 0;
        var shot = Path.Combine(_dir, "shot.png");

        MainSceneShot.Run(new ShotWindow(shot, 40), app =>
        {
            var ui = new Node("UI");
            var button = ui.AddChild("Button");
            button.Transform.Place(0, 0, 720, 1280);
            button.AddComponent(new Image(Color.White));
            button.AddComponent<Button>().AddClick(() => clicks++);
            ui.AddComponent(new SpaceCounter(n => { spaces += n; if (n > 0) spaceFrames++; }));
            app.Root.AddChild(ui);
        }, (_, frame) =>
        {
            // Runs inside a frame: every event xdotool sends here waits for the same poll. (The window
            // system drops a second press of a key stamped with the same millisecond, hence the 5 ms.)
            // The window is this process's, whatever it is called: the search pattern matches any name.
            if (frame == 5) Xdotool($"search --all --pid {Environment.ProcessId} --name \"\" mousemove --window %1 200 300 mousedown 1 mouseup 1");
            if (frame == 10) Xdotool("key --delay 5 space space space");
        });

        Assert.Equal(1, clicks);
        Assert.Equal(3, spaces);
        Assert.Equal(1, spaceFrames);
    }

    private sealed class SpaceCounter(Action<int> seen) : Component
    {
        protected override void Update() => seen(Keyboard.PressCount(Key.Space));
    }

    private static bool HasXdotool() =>
        Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    private static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardError = true })!;
        p.WaitForExit(5000);
    }
}

using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;

namespace Game.Bench.Window;

/// <summary>
/// What an idle game costs the machine: the real program on the window benchmark's save (50
/// heroes striking, a full bag) showing the boss screen, timed for N seconds with its window in
/// front at 60 and at 30 pictures a second (the game's own frames stay at 60), and N seconds behind
/// other windows at 60 (where it draws only every few frames), in processor time of all threads.
/// <code>dotnet run -c Release --project bench/Game.Bench -- idle [--seconds N]</code>
/// </summary>
internal static class IdleRun
{
    public static int Run(string[] args)
    {
        double seconds = 20;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (!DesktopHost.HasDisplay) throw new InvalidOperationException("no display: set DISPLAY (Xvfb works)");
        string temp = Path.Combine(Path.GetTempPath(), "idle-save-" + Guid.NewGuid().ToString("N"));
        string save = BenchSave.Write(temp, heroes: 50, items: 300);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle game of 50 heroes, 540x960, {seconds} s each"));
        try
        {
            var perHour = new Dictionary<int, double>();
            foreach (var (fps, behind) in new[] { (60, false), (30, false), (60, true) })
            {
                var (cpu, frames, drawn) = Measure(save, TimeSpan.FromSeconds(seconds), behind, fps);
                double minutes = cpu.TotalMinutes * 3600 / seconds;
                if (!behind) perHour[fps] = minutes;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{(behind ? "behind other windows" : "in front"),-21} {fps,3} fps {cpu.TotalSeconds,6:F1} s of processor time in {seconds} s, {frames} frames, {drawn} drawn; {minutes,5:F0} processor-minutes an hour"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"30 fps takes {100 * perHour[30] / perHour[60]:F0} % of the processor time of 60 fps"));
        }
        finally
        {
            try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
        }
        return 0;
    }

    private static (TimeSpan Cpu, int Frames, int Drawn) Measure(string save, TimeSpan length, bool behind, int fps)
    {
        Script? script = null;
        RealGame.Play(save, "idle-bench",
            options =>
            {
                options.TargetFps = fps;
                options.VSync = false;
                options.WindowWidth = 540;
                options.WindowHeight = 960;
                // Focused for the first frame, as a window is when it opens; then as asked.
                options.FocusProbe = () => script is not { Started: true } || !behind;
            },
            (_, app) => script = new Script(app, length));
        return (script!.Cpu, script.Frames, script.Drawn);
    }

    private sealed class Script(EngineApp app, TimeSpan length) : IFrameTarget
    {
        private readonly Stopwatch _clock = new();
        private TimeSpan _cpuStart;

        public bool Started => _clock.IsRunning;
        public TimeSpan Cpu { get; private set; }
        public int Frames { get; private set; }
        public int Drawn { get; private set; }
        public bool QuitRequested => Cpu > TimeSpan.Zero || app.QuitRequested;

        public void Frame(float deltaSeconds, InputState input)
        {
            if (!_clock.IsRunning && app.Scenes.CurrentIndex == GameScenes.MainScene)
            {
                _clock.Start();
                _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            }
            else if (_clock.IsRunning)
            {
                Frames++;
                if (_clock.Elapsed >= length) Cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuStart;
            }
            app.Frame(deltaSeconds, input);
        }

        public void Draw(IRenderer renderer)
        {
            if (_clock.IsRunning) Drawn++;
            app.Draw(renderer);
        }

        public void SetPaused(bool paused) => app.SetPaused(paused);
        public void NotifyQuit() => app.NotifyQuit();
    }
}

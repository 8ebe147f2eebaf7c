using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Bench.Window;

/// <summary>
/// The real program left running for a long time on a copy of a save, as a player leaves an idle
/// game open: paced frames on the real clock, the tab changing every twenty seconds (the bag
/// scrolled while it shows). Every minute it prints the working set, the managed heap and the
/// nodes in the tree; every few minutes (<c>--collect-every M</c>, 3) it forces a full collection
/// first and prints the heap after it too, so a leak shows as a rising column. <c>--days N</c>
/// plays the simulator's save after N days (<see cref="LateSave"/>; 90 is the late game).
/// <code>dotnet run -c Release --project bench/Game.Bench -- soak [--minutes N] [--save FILE | --days N] [--collect-every M] [--no-collect]</code>
/// </summary>
internal static class SoakRun
{
    public static int Run(string[] args)
    {
        string? save = null;
        double minutes = 60;
        bool collect = true;
        int collectEvery = 3;
        int? days = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--save": save = args[++i]; break;
                case "--days": days = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--collect-every": collectEvery = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--minutes": minutes = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                // Leaves the collections to the runtime, as in play; the after-collection column is then empty.
                case "--no-collect": collect = false; break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (!DesktopHost.HasDisplay) throw new InvalidOperationException("no display: set DISPLAY (Xvfb works)");

        string temp = Path.Combine(Path.GetTempPath(), "soak-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            save ??= days is { } d ? LateSave.ForDays(d) : BenchSave.Write(temp, heroes: 50, items: 300);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak of {minutes} minutes, 540x960, 60 frames a second, save {save}"));
            Console.WriteLine("minute  frames  working set MB  heap MB  heap after full GC MB  gen2 GCs  nodes");
            RealGame.Play(save, "soak",
                options =>
                {
                    options.TargetFps = 60;
                    options.VSync = false;
                    options.WindowWidth = 540;
                    options.WindowHeight = 960;
                },
                (_, app) => new Script(app, TimeSpan.FromMinutes(minutes), collect ? Math.Max(1, collectEvery) : 0));
        }
        finally
        {
            try { if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true); } catch (IOException) { }
        }
        return 0;
    }

    // collectEvery: minutes between two forced full collections; 0 leaves them to the runtime.
    private sealed class Script(EngineApp app, TimeSpan length, int collectEvery) : IFrameTarget
    {
        private static readonly string[] Tabs = { "MenuBtn", "HeroBtn", "BagBtn" };
        private readonly Stopwatch _clock = new();
        private int _minute = -1, _tab = -1;
        private long _frames;
        private bool _done;

        public bool QuitRequested => _done || app.QuitRequested;

        public void Frame(float deltaSeconds, InputState input)
        {
            if (app.Scenes.CurrentIndex == GameScenes.MainScene &&
                app.Scenes.Find("UI/Layout/BottomMenu") is { } menu && menu.GetComponent<BottomMenu>() is { tabs.Count: > 0 } bottom)
            {
                if (!_clock.IsRunning) _clock.Start();
                int tab = (int)(_clock.Elapsed.TotalSeconds / 20) % Tabs.Length;
                if (tab != _tab) bottom.SwitchTab(menu.Get(Tabs[_tab = tab]));
                if (Tabs[tab] == "BagBtn") Scroll();
                int minute = (int)_clock.Elapsed.TotalMinutes;
                if (minute != _minute)
                {
                    _minute = minute;
                    Report(minute);
                }
                if (_clock.Elapsed >= length) _done = true;
                _frames++;
            }
            app.Frame(deltaSeconds, input);
        }

        public void Draw(IRenderer renderer) => app.Draw(renderer);
        public void SetPaused(bool paused) => app.SetPaused(paused);
        public void NotifyQuit() => app.NotifyQuit();

        private void Scroll()
        {
            if (app.Scenes.Find("UI/Layout/TabContent/Bag/Package")?.GetComponentInChildren<Engine.Widgets.ScrollView>() is not { } scroll) return;
            float max = scroll.MaxOffset.Y;
            if (max <= 0) return;
            float phase = (float)(_clock.Elapsed.TotalSeconds % 8 / 4);
            scroll.ScrollOffset = new System.Numerics.Vector2(0, max * (phase <= 1 ? phase : 2 - phase));
        }

        private void Report(int minute)
        {
            long heap = GC.GetTotalMemory(forceFullCollection: false);
            bool collect = collectEvery > 0 && minute % collectEvery == 0;
            string collected = collect ? (GC.GetTotalMemory(forceFullCollection: true) / 1048576.0).ToString("F1", CultureInfo.InvariantCulture) : "-";
            var process = Process.GetCurrentProcess();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,6}  {_frames,6}  {process.WorkingSet64 / 1048576.0,14:F1}  {heap / 1048576.0,7:F1}  {collected,21}  {GC.CollectionCount(2),8}  {CountNodes(app.Root),5}"));
        }

        private static int CountNodes(Node node)
        {
            int count = 1;
            for (int i = 0; i < node.ChildCount; i++) count += CountNodes(node.GetChild(i));
            return count;
        }
    }
}

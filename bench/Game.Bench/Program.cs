using Game.Bench.Window;

// The window benchmark, the soak and the idle figures need a display and drives the real program, so it runs on its own;
// everything else goes through BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window") return WindowBenchmark.Run(args[1..]);
if (args.Length > 0 && args[0] == "soak") return SoakRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "idle") return IdleRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "simulate") return Game.Bench.SimulateRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "save") return Game.Bench.SaveRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "strike") return Game.Bench.StrikeRun.Run(args[1..]);
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program { }

using Simulate;

namespace Game.Tests.Support;

/// <summary>
/// The save of a player thirty days in, as the play simulator leaves it (some five hundred heroes,
/// a full bag, every grade): made once per test run, or taken from the folder LATE_SAVE names
/// (a kept simulator data folder, `tools/Simulate -- --days 30 --keep-data`).
/// </summary>
public static class LateSave
{
    public const double Days = 30;

    private static readonly Lazy<string> Made = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Copies the late save into <paramref name="dataDir"/>, ready for a game to load.</summary>
    public static void CopyTo(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        File.Copy(Path.Combine(Made.Value, "my.save"), Path.Combine(dataDir, "my.save"), overwrite: true);
    }

    private static string Make()
    {
        if (Environment.GetEnvironmentVariable("LATE_SAVE") is { Length: > 0 } given && File.Exists(Path.Combine(given, "my.save")))
            return given;
        string root = Path.Combine(Path.GetTempPath(), "late-save-" + Guid.NewGuid().ToString("N"));
        string kept = Path.Combine(root, "data");
        FreshGame.Begin(Path.Combine(root, "before"));
        var simulator = new Simulator(new SimulationOptions
        {
            Days = Days,
            Seed = 1,
            OutputDirectory = Path.Combine(root, "out"),
            KeepData = true,
        });
        string data = "";
        simulator.Starting += () => data = simulator.DataDirectoryPath;
        simulator.Run();
        Directory.CreateDirectory(kept);
        File.Copy(Path.Combine(data, "my.save"), Path.Combine(kept, "my.save"));
        FreshGame.Forget();
        return kept;
    }
}

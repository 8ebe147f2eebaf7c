using Simulate;

namespace Game.Bench.Window;

/// <summary>
/// The save of a late game: what the play simulator's scripted player has after this many days
/// (about 530 heroes after 30, 1,490 after 90). Played once and kept under the temporary folder
/// (<c>game-bench-late-NNd</c>), since 90 days take about ten minutes; delete that folder to play
/// them again after the rules change.
/// </summary>
internal static class LateSave
{
    public static string Folder(int days) => Path.Combine(Path.GetTempPath(), $"game-bench-late-{days}d");

    /// <summary>The save file after <paramref name="days"/> days, played now unless kept from before.</summary>
    public static string ForDays(int days)
    {
        string kept = Path.Combine(Folder(days), Define.SaveFileName);
        if (File.Exists(kept)) return kept;
        Console.WriteLine($"playing {days} days in the simulator for the late save (90 days take a few minutes)...");
        var simulator = new Simulator(new SimulationOptions { Days = days, KeepData = true });
        simulator.Run();
        string played = Path.Combine(simulator.DataDirectoryPath, Define.SaveFileName);
        if (!File.Exists(played)) throw new FileNotFoundException("the simulator left no save", played);
        Directory.CreateDirectory(Folder(days));
        // Copied under a temporary name first, so a run cut short never leaves half a save to reuse.
        File.Copy(played, kept + ".part", overwrite: true);
        File.Move(kept + ".part", kept);
        try { Directory.Delete(Path.GetDirectoryName(simulator.DataDirectoryPath)!, recursive: true); } catch (IOException) { }
        return kept;
    }
}

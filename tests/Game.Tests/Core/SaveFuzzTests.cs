using Xunit.Abstractions;

namespace Game.Tests.Core;

/// <summary>
/// Thousands of damaged copies of a played save: the game starts on every one, never throws out
/// of the load, never overwrites a file it could not read as it was, and reaches a consistent
/// state. SAVE_FUZZ_CASES and SAVE_FUZZ_SEED make a longer run (see the README); a failure names
/// the seed of its case, which SAVE_FUZZ_SEED with SAVE_FUZZ_CASES=1 replays alone.
/// </summary>
public class SaveFuzzTests : SessionTestBase
{
    private readonly ITestOutputHelper _output;

    public SaveFuzzTests(ITestOutputHelper output) => _output = output;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;

    [Fact]
    public void Every_damaged_save_starts_a_consistent_game_and_keeps_what_it_could_not_read()
    {
        int cases = Setting("SAVE_FUZZ_CASES", 2000);
        int firstSeed = Setting("SAVE_FUZZ_SEED", 20261224);
        _output.WriteLine($"save fuzz: {cases} cases from seed {firstSeed}");
        byte[] played = File.ReadAllBytes(Path.Combine(PlayedSaveTests.FixtureDir, "played-3-days.save"));
        var failures = new List<string>();

        for (int i = 0; i < cases && failures.Count < 5; i++)
        {
            int seed = firstSeed + i;
            var (what, bytes) = SaveMutator.Mutate(played, seed);
            string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : DataDir, "save-fuzz-" + Environment.ProcessId);
            try
            {
                string problem = Run(dir, bytes, withBackup: seed % 3 == 0, played);
                if (problem.Length > 0) failures.Add($"seed {seed} ({what}): {problem}");
            }
            catch (Exception e)
            {
                failures.Add($"seed {seed} ({what}): threw {e}");
            }
            finally
            {
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
        }

        foreach (var failure in failures) _output.WriteLine(failure);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private string Run(string dir, byte[] bytes, bool withBackup, byte[] played)
    {
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "my.save");
        File.WriteAllBytes(save, bytes);
        if (withBackup) File.WriteAllBytes(save + ".bak", played);
        Global.Reset();
        FreshGame.ChangePlatform(p => p with { DataPath = dir });
        TimeManager.WebTime = Now;
        var shell = new FakeShell();
        var session = new GameSession(shell);
        if (!session.Startup())
        {
            // A format number turned into a later one: the save is a newer game's, and nothing is touched.
            if (!Util.saveStore.NewerSave) return "did not start: " + string.Join(" | ", shell.Calls);
            if (!File.ReadAllBytes(save).AsSpan().SequenceEqual(bytes)) return "a newer save was changed";
            if (withBackup && !File.ReadAllBytes(save + ".bak").AsSpan().SequenceEqual(played)) return "the backup of a newer save was changed";
            return "";
        }

        var problems = SaveConsistency.Problems();
        if (problems.Count > 0) return string.Join("; ", problems);
        // Loaded as it was (no word to the player), or kept byte for byte beside the new save.
        bool told = shell.Calls.Any(c => c.StartsWith("load-problem:", StringComparison.Ordinal));
        if (told && !Directory.GetFiles(dir, "my.save.broken-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)))
            return "the damaged file was not kept as it was";
        // The game goes on: a frame, an autosave.
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);
        return Util.saveStore.LastWriteFailed ? "the next save failed" : "";
    }
}

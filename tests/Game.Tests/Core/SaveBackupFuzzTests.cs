using Xunit.Abstractions;

namespace Game.Tests.Core;

/// <summary>
/// Thousands of damaged copies of a played save after rebirths (heroes, a full bag, buildings,
/// statistics), each beside the whole backup: the load never throws, and the progress loaded is
/// the backup's, unless the damage left a file that passes every check (a digit of a valid
/// number changed), which then loads as it is. A format turned newer leaves both files alone.
/// SAVE_FUZZ_CASES and SAVE_FUZZ_SEED set the run as for <see cref="SaveFuzzTests"/>.
/// </summary>
public class SaveBackupFuzzTests : SessionTestBase
{
    private readonly ITestOutputHelper _output;

    public SaveBackupFuzzTests(ITestOutputHelper output) => _output = output;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;

    [Fact]
    public void A_damaged_save_beside_a_whole_backup_loses_nothing_the_backup_holds()
    {
        int cases = Setting("SAVE_FUZZ_CASES", 2000);
        int firstSeed = Setting("SAVE_FUZZ_SEED", 20261224);
        _output.WriteLine($"backup fuzz: {cases} cases from seed {firstSeed}");
        byte[] played = SaveBackupTests.Played;
        string backupProgress = SaveProgress.FromFile(played);
        Global.db = new SqliteService(GameSession.DatabaseName);
        var failures = new List<string>();
        int asItIs = 0, fromBackup = 0, newer = 0;

        string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : DataDir, "backup-fuzz-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        var files = new SaveFiles(dir, "my.save");
        try
        {
            for (int i = 0; i < cases && failures.Count < 5; i++)
            {
                int seed = firstSeed + i;
                var (what, bytes) = SaveMutator.Mutate(played, seed);
                try
                {
                    string outcome = Run(files, bytes, played, backupProgress);
                    if (outcome == "as it is") { asItIs++; if (asItIs < 40) _output.WriteLine("as it is: " + what); }
                    else if (outcome == "backup") fromBackup++;
                    else if (outcome == "newer") newer++;
                    else failures.Add($"seed {seed} ({what}): {outcome}");
                }
                catch (Exception e)
                {
                    failures.Add($"seed {seed} ({what}): threw {e}");
                }
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }

        _output.WriteLine($"loaded as it is: {asItIs}, from the backup: {fromBackup}, a newer version's: {newer}");
        foreach (var failure in failures) _output.WriteLine(failure);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static string Run(SaveFiles files, byte[] bytes, byte[] played, string backupProgress)
    {
        foreach (string file in Directory.GetFiles(files.Directory)) File.Delete(file);
        File.WriteAllBytes(files.FilePath, bytes);
        File.WriteAllBytes(files.BackupPath, played);
        var db = Global.db;
        Global.Reset();
        Global.db = db;
        var store = new SaveStore(files);
        bool loaded = new SaveLoadChain(store).Load();

        if (store.NewerSave)
        {
            return File.ReadAllBytes(files.FilePath).AsSpan().SequenceEqual(bytes) && File.ReadAllBytes(files.BackupPath).AsSpan().SequenceEqual(played)
                ? "newer" : "a newer save was changed";
        }
        if (!loaded) return "nothing loaded";
        string progress = SaveProgress.FromGame();
        if (store.LoadProblem is null)
        {
            // Taken as it is: then it must pass every check, and what loaded is what it holds.
            return progress == SaveProgress.FromFile(bytes) ? "as it is" : "loaded without a word but not as the file holds it";
        }
        if (progress != backupProgress) return "the progress is not the backup's: " + store.LoadProblem;
        if (!store.LoadProblem.Contains("my.save.bak", StringComparison.Ordinal)) return "not told where it came from: " + store.LoadProblem;
        if (!Directory.GetFiles(files.Directory, "my.save.broken-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)))
            return "the damaged file was not kept as it was";
        return "backup";
    }
}

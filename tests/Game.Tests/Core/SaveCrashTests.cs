/*
 * Kills a saving child process 200 times and checks that the next start in the same folder loads a
 * state no older than the last one printed. Eight lanes run in parallel, each with its own folder
 * in which one child after another continues the same save. SaveCrashChild supplies the child's
 * side: one "loaded" line, then one number after each save. At the end the test process itself
 * starts on the folder of lane 0.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Game.Tests.Core;

public class SaveCrashTests : SessionTestBase
{
    /// <summary>
    /// Has to be a multiple of Lanes: 200 / 8 gives 25 runs a lane, and the total is compared with
    /// this number at the end.
    /// </summary>
    private const int Kills = 200;
    private const int Lanes = 8;

    [Fact]
    public void Killing_the_game_in_the_middle_of_saving_never_loses_the_last_or_previous_state()
    {
        string testAssembly = typeof(SaveCrashTests).Assembly.Location;
        var failures = new ConcurrentBag<string>();
        int kills = 0;

        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            string directory = Path.Combine(DataDir, "lane" + lane);
            Directory.CreateDirectory(directory);
            var random = new Random(lane);
            // Lives across the children of a lane, so each new child is measured against what the
            // one before it reported.
            long acknowledged = 0;
            for (int run = 0; run < Kills / Lanes; run++)
            {
                using var child = StartChild(testAssembly, directory);
                string? first = child.StandardOutput.ReadLine();
                var parts = first?.Split(' ');
                if (parts is not { Length: 4 } || parts[0] != "loaded")
                {
                    failures.Add($"lane {lane} run {run}: child said \"{first}\": {child.StandardError.ReadToEnd()}");
                    Kill(child);
                    return;
                }
                long loaded = long.Parse(parts[1]);
                // A newer state than the acknowledged one is fine, because a child can die between
                // finishing a save and printing it. After an acknowledged 6, loading 7 passes and
                // loading 5 fails.
                if (loaded < acknowledged || parts[2] != "ok" || parts[3] != "clean")
                    failures.Add($"lane {lane} run {run}: loaded {loaded} {parts[2]} {parts[3]} after state {acknowledged} was saved");

                // Let a few saves through, then kill at a random moment of the following one.
                int saves = random.Next(1, 4);
                for (int i = 0; i < saves; i++)
                {
                    string? line = child.StandardOutput.ReadLine();
                    // The output ended, so the child stopped by itself; the last number read still
                    // stands for the next run.
                    if (line is null) break;
                    acknowledged = long.Parse(line);
                }
                Thread.SpinWait(random.Next(0, 200_000));
                Kill(child);
                Interlocked.Increment(ref kills);
            }
        });

        Assert.Empty(failures);
        Assert.Equal(Kills, kills);

        // The test process itself loads the last lane's file like a new start would.
        Global.Reset();
        ChangePlatform(p => p with { DataPath = Path.Combine(DataDir, "lane0") });
        TimeManager.WebTime = Now;
        var session = new GameSession(Shell);
        Assert.True(session.Startup());
        Assert.Empty(Shell.Calls);
        Assert.True(SaveCrashChild.IsConsistent(Global.userModel.money));
        Assert.True(Global.userModel.money > 0);
    }

    private static Process StartChild(string testAssembly, string directory)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(testAssembly);
        // The runtime runs a startup hook before the program's entry point. The child gets no
        // arguments, so its folder and assets travel in the variables below.
        info.Environment["DOTNET_STARTUP_HOOKS"] = testAssembly;
        info.Environment[SaveCrashChild.DirectoryVariable] = directory;
        info.Environment[SaveCrashChild.AssetsVariable] = PackagedAssets;
        info.Environment["DOTNET_TieredPGO"] = "0";
        return Process.Start(info)!;
    }

    // Process.Kill sends SIGKILL on Unix: no finally blocks, no flushing, exactly a crash.
    private static void Kill(Process child)
    {
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        // The next child of the lane uses the same folder, so this one must be gone before that
        // one starts.
        child.WaitForExit();
    }
}

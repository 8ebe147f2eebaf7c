/*
 * Tests the lock that SingleInstance.Take puts on a data folder: the holder gets an object, a
 * later caller gets null until the holder is gone. The lock is contested inside the test process,
 * against a child that only holds it, and between two real game processes. The tests with child
 * processes first wait for a line that shows the lock is taken, and after killing the holder wait
 * for its exit before taking the folder themselves.
 */
using System.Diagnostics;
using Engine.Hosting;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>One game per data folder: a second start leaves the running one alone, a killed one leaves no lock.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"instance-{Guid.NewGuid():N}");

    public SingleInstanceTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_second_start_on_the_same_folder_writes_nothing_and_asks_the_first_to_come_forward()
    {
        // Held until the method ends. DesktopGame.Run below is called in this same process, so the
        // lock has to refuse a second taker within one process as well.
        using var first = SingleInstance.Take(_dir);
        Assert.NotNull(first);
        // What the first game has saved so far.
        byte[] progress = "{\"format\":1,\"entries\":{\"user\":{\"money\":12345}}}"u8.ToArray();
        string save = Path.Combine(_dir, "my.save");
        File.WriteAllBytes(save, progress);
        // Listed once the lock is held and the save is written, so whatever files those two make
        // count as already there.
        var before = Directory.GetFiles(_dir).Select(Path.GetFileName).Order().ToArray();
        // The recent lines are static, shared by the whole process; a message left by another test
        // could otherwise satisfy the check below.
        Log.ClearRecent();

        // Were it to run a game after all, the game would end after one picture, not hang the test.
        int exit = DesktopGame.Run(["--data-dir", _dir, "--local-time", "--screenshot", Path.Combine(_dir, "shot.png"), "--frames", "1"]);

        Assert.Equal(0, exit);
        Assert.Equal(progress, File.ReadAllBytes(save));
        Assert.Contains(Log.Recent, l => l.Text == SingleInstance.AlreadyRunning);
        // The request file is left out because it is how the second start reaches the first. Of
        // other names, game.log is the one addition allowed.
        var after = Directory.GetFiles(_dir).Select(Path.GetFileName).Where(f => f != SingleInstance.FrontRequestFileName).Order().ToArray();
        Assert.Equal(before.Append("game.log").Order(), after);
        // The running game hears the request once and brings its window forward.
        var until = DateTime.UtcNow.AddSeconds(30);
        bool heard = false;
        // Polls every 20 ms for up to 30 seconds. The call that returns true uses the request up:
        // the next one returns false and the file is gone.
        while (!heard && DateTime.UtcNow < until)
        {
            heard = first!.FrontRequested();
            Thread.Sleep(20);
        }
        Assert.True(heard, "the running game never heard the request");
        Assert.False(first!.FrontRequested());
        Assert.False(File.Exists(Path.Combine(_dir, SingleInstance.FrontRequestFileName)));
    }

    [Fact]
    public void Another_data_folder_is_another_game()
    {
        using var first = SingleInstance.Take(_dir);
        // The folder "other" is not created here, so Take has to cope with one that does not exist
        // yet.
        using var second = SingleInstance.Take(Path.Combine(_dir, "other"));
        Assert.NotNull(first);
        Assert.NotNull(second);
        // Null while the first lock is still held shows that the second success came from the
        // other folder, not from a lock that refuses nobody.
        Assert.Null(SingleInstance.Take(_dir));
    }

    [Fact]
    public void A_game_killed_with_sigkill_leaves_the_folder_free()
    {
        using var child = StartHolder();
        try
        {
            // Waits until the child says it has the lock; without this the Take below could get
            // there first. A child that ends early gives null here and fails the test.
            Assert.Equal("held", child.StandardOutput.ReadLine());
            Assert.Null(SingleInstance.Take(_dir));
        }
        finally
        {
            // SIGKILL on Unix: nothing of the child's own runs, exactly a crash.
            child.Kill();
            // Kill only asks for the end. The system frees the lock when the process is really
            // gone, so the Take below must come after this wait.
            child.WaitForExit();
        }
        using var next = SingleInstance.Take(_dir);
        Assert.NotNull(next);
    }

    private Process StartHolder()
    {
        string testAssembly = typeof(SingleInstanceTests).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(testAssembly);
        // The runtime runs a startup hook from this assembly before the program's own Main, which
        // turns the test assembly into the lock holder. The folder reaches it through the
        // environment variable set next.
        info.Environment["DOTNET_STARTUP_HOOKS"] = testAssembly;
        info.Environment[LockHolderChild.DirectoryVariable] = _dir;
        return Process.Start(info)!;
    }

    [WindowFact]
    public void The_real_game_refuses_a_second_start_keeps_playing_and_killed_leaves_the_folder_free()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Core", "Fixtures", "played-window.save"), Path.Combine(_dir, "my.save"));
        using var first = StartGame();
        var firstLines = new System.Collections.Concurrent.BlockingCollection<string>();
        // Both streams are drained for as long as the game lives, since a full pipe would block
        // it. Output lines are queued for the wait below, error lines are dropped.
        first.OutputDataReceived += (_, e) => { if (e.Data is not null) firstLines.Add(e.Data); };
        first.ErrorDataReceived += (_, _) => { };
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            // The version line comes after the lock is taken.
            while (firstLines.TryTake(out string? line, TimeSpan.FromSeconds(60)))
                if (line.Contains("放置勇者传 ", StringComparison.Ordinal)) break;
            Assert.False(first.HasExited, "the first game ended");

            using var second = StartGame();
            var said = second.StandardOutput.ReadToEndAsync();
            _ = second.StandardError.ReadToEndAsync();
            bool ended = second.WaitForExit(60_000);
            // A second game still running after 60 seconds is killed before the assertion fails,
            // so it does not outlive the test.
            if (!ended) second.Kill();
            Assert.True(ended, "the second start ran a game of its own");
            Assert.Equal(0, second.ExitCode);
            Assert.Contains(SingleInstance.AlreadyRunning, said.Result);
            Assert.False(first.HasExited, "the first game ended with the second");
            // The test process acts as a third contender: the second start's exit must not have
            // released the first game's lock.
            Assert.Null(SingleInstance.Take(_dir));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
        using var next = SingleInstance.Take(_dir);
        Assert.NotNull(next);
    }

    /// <summary>
    /// Both starts use the same arguments, so only their order decides which one gets the folder.
    /// The caller has to read the redirected streams.
    /// </summary>
    private Process StartGame()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "IdleHeroes.dll"));
        foreach (string arg in new[] { "--local-time", "--data-dir", _dir }) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }
}

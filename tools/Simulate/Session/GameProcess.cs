using Engine.Hosting;
using Game;

namespace Simulate;

/// <summary>
/// One run of the game as a process would run it, without a window: the real start-up (save
/// loaded or created, first game or offline reward, daily reset), the real main-loop step and
/// the real quit. Closing the game throws every static away, as the end of a process does;
/// the next start reads the save back.
/// </summary>
internal sealed class GameProcess
{
    private readonly string _dataDirectory;
    private readonly string _packagedDirectory;
    private readonly Action? _starting;
    private GameSession? _session;

    /// <param name="dataDirectory">The player's data directory of this simulation (a temporary one).</param>
    /// <param name="packagedDirectory">The folder holding the data.db to copy at every start.</param>
    /// <param name="starting">Called on the fresh notice bus before each start-up, so observers see it all.</param>
    public GameProcess(string dataDirectory, string packagedDirectory, Action? starting)
    {
        _dataDirectory = dataDirectory;
        _packagedDirectory = packagedDirectory;
        _starting = starting;
    }

    public bool Running => _session is not null;

    /// <summary>The offline reward the last start-up credited, or null.</summary>
    public OfflineRewardResult? LastOfflineReward { get; private set; }

    /// <summary>
    /// Starts the game with the game clock at <paramref name="clock"/>. The autosave is held
    /// back while the simulation plays: it would write the save file every ten game seconds,
    /// which is all disk time and no game play; the quit still writes it.
    /// </summary>
    public void Start(DateTime clock)
    {
        if (_session is not null) throw new InvalidOperationException("the game is already running");
        Global.Reset();
        // The simulation sets the game clock itself: its platform asks no time server.
        GameBoot.StartWithoutFiles(GamePlatform.ForDirectory(_dataDirectory) with { Clock = new FixedTimeSource(null), AssetsPath = _packagedDirectory });
        TimeManager.WebTime = clock;
        _starting?.Invoke();

        var shell = new HeadlessShell();
        var session = new GameSession(shell);
        if (!session.Startup()) throw new InvalidOperationException("the game did not start: " + (shell.Error ?? session.StartupError));
        if (shell.Error is { } problem) Log.Warning("simulation: " + problem);
        LastOfflineReward = session.OfflineReward;
        Util.saveEnabled = false;
        QuietBus.Register();
        _session = session;
    }

    /// <summary>One frame of the main scene's own step: autosave timer, game clock, recruit refresh.</summary>
    public void Step(float deltaSeconds) => _session!.Step(deltaSeconds);

    /// <summary>The player quits: the exit time goes into the save, and the process ends.</summary>
    public void Quit()
    {
        if (_session is null) return;
        Util.saveEnabled = true;
        _session.OnQuit();
        _session = null;
        Global.Reset();
    }
}

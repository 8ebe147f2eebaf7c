using System.Diagnostics;
using Engine.Hosting;
using Game;

namespace Simulate;

/// <summary>
/// Plays the game headless for a span of game time: each day the player plays, then closes the
/// game for the closed hours, and the next start credits the offline reward. Frames are fixed
/// steps of game time with no pacing, in the engine's order: the player's input, the main
/// scene's step (clock, recruits), the boss screen's automatic strikes.
/// </summary>
public sealed class Simulator
{
    private readonly SimulationOptions _options;
    private readonly Ledger _ledger;
    private RunReport? _report;
    private GameProcess? _process;
    private ScriptedPlayer? _player;
    private Combat _combat = new();
    private string _root = "";
    private int _maxReached;
    private int _maxFloor;
    private int _life;
    private double _sessionEnd;
    private int _lastDay = -1;
    private double _nextThink;
    private double _nextSample;
    private double _tapCredit;
    private int _wornToday;
    private int _recordLevel;
    private int _achievements;
    private int _perkLevels;
    private int _buildingSteps;
    private int _gradesWorn;
    private double _nextGradeLook;
    private readonly Stopwatch _wall = new();
    private Saved _saved;

    public Simulator(SimulationOptions options)
    {
        options.Validate();
        _options = options;
        _ledger = new Ledger();
    }

    public SimulationClock Clock { get; } = new();

    /// <summary>
    /// Raised before every start of the game, on the fresh notice bus of the new "process":
    /// observers registered here see every notice of that run of the game.
    /// </summary>
    public event Action? Starting;

    /// <summary>The data directory of the running simulation (a temporary folder).</summary>
    public string DataDirectoryPath => Path.Combine(_root, "data");

    /// <summary>Runs the whole span and returns the report (the files are written by <see cref="ReportWriter"/>).</summary>
    public RunReport Run()
    {
        Begin();
        try
        {
            double end = _options.Days * 86400;
            while (Clock.GameSeconds < end - 1e-6)
            {
                double play = Math.Min(_options.PlayHoursPerSession * 3600, end - Clock.GameSeconds);
                if (play > 0) Play(play);
                if (Clock.GameSeconds >= end - 1e-6) break;
                double closed = Math.Min(_options.ClosedHoursPerSession * 3600, end - Clock.GameSeconds);
                Close(closed);
            }
            // The last break is credited too, as the player's next start would.
            if (!_process!.Running) StartGame();
            return Finish();
        }
        finally
        {
            Cleanup();
        }
    }

    /// <summary>Sets up the temporary folders and starts a new game.</summary>
    internal void Begin()
    {
        _saved = Saved.Take();
        Log.ToConsole = false;
        Util.SetRandomSeed(_options.Seed);
        _root = Path.Combine(Path.GetTempPath(), "simulate-" + Guid.NewGuid().ToString("N"));
        string packaged = Path.Combine(_root, "packaged");
        Directory.CreateDirectory(packaged);
        Directory.CreateDirectory(DataDirectoryPath);
        string database = _options.Database ?? Path.Combine(AppContext.BaseDirectory, "assets", GameSession.DatabaseName);
        if (!File.Exists(database)) throw new FileNotFoundException("no static database at " + database, database);
        File.Copy(database, Path.Combine(packaged, GameSession.DatabaseName));

        _process = new GameProcess(DataDirectoryPath, packaged, () => Starting?.Invoke());
        _player = new ScriptedPlayer(_options, _ledger, OnItemWorn, OnReborn, () => Clock.PlaySeconds, () => _sessionEnd - Clock.PlaySeconds);
        _wall.Restart();
        StartGame();
        var bosses = new List<BossRow>();
        foreach (var boss in Global.db.FindAll<Boss>()) bosses.Add(new BossRow(boss.id, boss.level, boss.name));
        _report = new RunReport(_options, bosses, _ledger);
        CheckReach();
        TakeSample();
    }

    /// <summary>Plays for this many game seconds, frame by frame.</summary>
    internal void Play(double seconds)
    {
        if (!_process!.Running) StartGame();
        _sessionEnd = Clock.PlaySeconds + seconds;
        double step = _options.Step;
        float delta = (float)step;
        long frames = (long)Math.Round(seconds / step);
        var user = Global.userModel;
        var bosses = Global.bossModel;
        double sampleEvery = _options.SampleMinutes * 60;
        for (long f = 0; f < frames; f++) Frame(step, delta, sampleEvery, user, bosses);
        TakeSample();
        RecordDay();
    }

    // One frame, in a method of its own and never folded into the loop: the hour-long loop above
    // is entered a few times and only ever runs the runtime's less optimised on-stack replacement
    // of a long loop, while this is called often enough to be compiled fully.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Frame(double step, float delta, double sampleEvery, UserModel user, BossModel bosses)
    {
        // A frame stands for the time up to its end: what happens in it is stamped with that.
        Clock.GameSeconds += step;
        Clock.PlaySeconds += step;
        if (Clock.PlaySeconds >= _nextThink)
        {
            CheckDay();
            _player!.Think();
            CheckGoals();
            _nextThink += _options.ThinkSeconds;
        }

        BigNum money = user.money;
        _tapCredit += _options.ClicksPerSecond * step;
        while (_tapCredit >= 1)
        {
            _tapCredit -= 1;
            int unlocked = bosses.processBossID;
            var boss = bosses.curBossInfo;
            if (_combat.Tap()) CountKills(unlocked, boss);
        }
        _process!.Step(delta);
        {
            int unlocked = bosses.processBossID;
            var boss = bosses.curBossInfo;
            _combat.Step(delta);
            CountKills(unlocked, boss);
        }
        _ledger.GoldFromFights += user.money - money;
        _report!.Frames++;

        if (bosses.processBossID > _maxReached || (bosses.towerEntered && bosses.towerFloor > _maxFloor)) CheckReach();
        // The game's own look at the achievements comes in its step, after the player's.
        if (Global.achievementModel.unlocked.Count != _achievements) CheckGoals();
        if (Clock.PlaySeconds >= _nextSample)
        {
            TakeSample();
            _nextSample += sampleEvery;
        }
    }

    /// <summary>Quits the game and lets this many game seconds pass before the next start.</summary>
    internal void Close(double seconds)
    {
        _process!.Quit();
        Clock.GameSeconds += seconds;
    }

    /// <summary>Quits the game without letting time pass (the save holds the state).</summary>
    internal void Suspend() => _process!.Quit();

    /// <summary>Starts the game again from its save, if it is not running.</summary>
    internal void Resume()
    {
        if (!_process!.Running) StartGame();
    }

    internal RunReport Finish()
    {
        var report = _report!;
        TakeSample();
        _wall.Stop();
        report.WallSeconds = _wall.Elapsed.TotalSeconds;
        report.GameSeconds = Clock.GameSeconds;
        report.PlaySeconds = Clock.PlaySeconds;
        return report;
    }

    internal void Cleanup()
    {
        _process?.Quit();
        Global.Reset();
        _saved.Restore();
        if (!_options.KeepData && _root.Length > 0)
        {
            try { Directory.Delete(_root, recursive: true); }
            catch (IOException) { }
        }
    }

    private void StartGame()
    {
        _process!.Start(_options.Start.AddSeconds(Clock.GameSeconds));
        _combat = new Combat();
        _player!.GameStarted();
        _nextThink = Clock.PlaySeconds;
        CheckDay();
        if (_process.LastOfflineReward is { } reward)
        {
            var numbers = reward.Numbers;
            _ledger.OfflineReturns++;
            _ledger.OfflineKills += numbers.Kills;
            _ledger.GoldFromOffline += numbers.Money;
            _ledger.OfflineItems += reward.Items.Count;
            if (numbers.Kills >= 1) _ledger.OfflineReturnsWithKills++;
            _report?.OfflineReturns.Add(new OfflineReturn(Clock.GameSeconds, numbers.Elapsed, numbers.Kills, numbers.Money, reward.Items.Count, reward.BossName));
        }
        if (_report is not null)
        {
            CheckReach();
            TakeSample();
        }
    }

    // Kills of one strike or one frame: at the frontier every kill unlocks the next boss; the
    // last boss comes back without unlocking anything, as a new boss object.
    private void CountKills(int unlockedBefore, Boss? bossBefore)
    {
        var model = Global.bossModel;
        int kills = model.processBossID - unlockedBefore;
        if (kills == 0 && !ReferenceEquals(bossBefore, model.curBossInfo)) kills = 1;
        _ledger.OnlineKills += kills;
    }

    private void CheckReach()
    {
        int unlocked = Global.bossModel.processBossID;
        for (int id = _maxReached + 1; id <= unlocked; id++) _report!.Reaches.Add(new BossReach(id, Clock.GameSeconds, Clock.PlaySeconds, _life));
        _maxReached = Math.Max(_maxReached, unlocked);
        int floor = Global.bossModel.ReachedFloor;
        for (int f = _maxFloor + 1; f <= floor; f++) _report!.FloorReaches.Add(new FloorReach(f, Clock.GameSeconds, Clock.PlaySeconds, _life));
        _maxFloor = Math.Max(_maxFloor, floor);
        int level = Global.bossModel.RecordLevel();
        if (level > _recordLevel)
        {
            _recordLevel = level;
            Reached(GoalKind.Record);
        }
    }

    // Every other kind of goal, from the counts the game and the ledger keep: achievements,
    // perk levels, building steps, and (once a minute of play, as a look at the heroes would
    // show it) a grade worn for the first time.
    private void CheckGoals()
    {
        if (_report is null) return;
        int achievements = Global.achievementModel.unlocked.Count;
        for (; _achievements < achievements; _achievements++) Reached(GoalKind.Achievement);
        _achievements = achievements;
        for (; _perkLevels < _ledger.PerkLevels; _perkLevels++) Reached(GoalKind.Perk);
        for (; _buildingSteps < _ledger.Buildings.Steps; _buildingSteps++) Reached(GoalKind.Building);
        if (Clock.PlaySeconds < _nextGradeLook) return;
        _nextGradeLook = Clock.PlaySeconds + 60;
        int grades = _gradesWorn;
        foreach (var hero in HeroModel.heroList)
            foreach (var item in hero.equipments)
                if (item.qualityLevel is >= 0 and < 31) grades |= 1 << item.qualityLevel;
        for (int grade = 0; grade < 31; grade++)
            if ((grades & ~_gradesWorn & (1 << grade)) != 0) Reached(GoalKind.Grade);
        _gradesWorn = grades;
    }

    private void Reached(GoalKind kind) => _report?.Goals.Add(new Goal(kind, Clock.GameSeconds, Clock.PlaySeconds));

    private void CheckDay()
    {
        int day = Clock.Day;
        if (day == _lastDay) return;
        _lastDay = day;
        _wornToday = 0;
        _player!.NewDay();
    }

    // A rebirth starts a new life: its bosses are reached again from boss 1.
    private void OnReborn(long stones)
    {
        _report!.Rebirths.Add(new RebirthRecord(Clock.GameSeconds, Clock.PlaySeconds, _maxReached, stones, Global.rebirthModel.soulStone, _maxFloor));
        Reached(GoalKind.Rebirth);
        _life++;
        _maxReached = 0;
        _maxFloor = 0;
        CheckReach();
        TakeSample();
    }

    private void OnItemWorn()
    {
        _wornToday++;
        _report!.WearPlaySeconds.Add(Clock.PlaySeconds);
    }

    private void TakeSample()
    {
        if (_report is null || !_process!.Running) return;
        var user = Global.userModel;
        var boss = Global.bossModel.curBossInfo!;
        var heroes = HeroModel.heroList;
        int worn = 0;
        foreach (var hero in heroes) worn += hero.equipments.Count;
        BigNum tap = heroes.Count > 0 ? heroes[0].attack * _options.ClicksPerSecond : 0;
        var sample = new Sample(Clock.GameSeconds, Clock.PlaySeconds, boss.id, boss.level, user.money, user.diamond,
            heroes.Count, OfflineRewardMath.RosterDps(heroes), tap, BagModel.equipmentList.Count, worn,
            _ledger.OnlineKills + _ledger.OfflineKills, _recordLevel, Global.rebirthModel.soulStone, boss.floor);
        var samples = _report.Samples;
        if (samples.Count > 0 && samples[^1].GameSeconds == sample.GameSeconds) samples[^1] = sample;
        else samples.Add(sample);
    }

    private void RecordDay()
    {
        if (_report is null || _report.Samples.Count == 0) return;
        var end = _report.Samples[^1];
        int day = (int)Math.Max(0, Math.Ceiling(end.GameSeconds / 86400) - 1);
        var days = _report.Days;
        var record = new DayRecord(day, end, _wornToday);
        if (days.Count > 0 && days[^1].Day == day) days[^1] = record with { ItemsWorn = _wornToday };
        else days.Add(record);
    }

    /// <summary>The process-wide settings a run changes, put back afterwards.</summary>
    private readonly struct Saved
    {
        private readonly GamePlatform _platform;
        private readonly bool _console;

        private Saved(GamePlatform platform, bool console)
        {
            _platform = platform;
            _console = console;
        }

        public static Saved Take() => new(GameBoot.Started!, Log.ToConsole);

        public void Restore()
        {
            if (_platform is not null) GameBoot.StartWithoutFiles(_platform);
            Log.ToConsole = _console;
        }
    }
}

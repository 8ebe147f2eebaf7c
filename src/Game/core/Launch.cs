using System.Collections;
using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The launch scene's controller, on its node "UI": sets the game clock (refusing to go on without
/// it), then loads the main scene showing the progress as a bar and a percentage.
/// </summary>
public class Launch : Component
{
    public const int MainSceneIndex = 1;
    public const string NetworkErrorTitle = "错误";
    public const string NetworkErrorText = "对不起,网络异常,请稍后再试";

    public Image processImg = null!;
    public Label number = null!;
    public bool isWebTimeLoad;

    /// <summary>What the launch screen says while it asks a time server.</summary>
    public const string AskingFormat = "正在连接时间服务器 {0}（{1}/{2}）";

    private int _shownPercent = -1;
    private bool _loadStarted;
    private WebTimeSync? _sync;
    private Label? _status;

    /// <summary>True while the time servers are being asked.</summary>
    public bool IsSyncing => _sync is not null;

    protected override void Start()
    {
        // Our own reporter, on every platform: unhandled errors go to crash.log in the data directory.
        var crash = GamePlatform.Current.CrashReporter;
        crash.Start(GameSettings.Current.crashReporterAppId, debugMode: false);
        if (EngineApp.Current is { } app) crash.Attach(app);
        processImg = Node.Get<Image>("Down/Process/Line");
        number = Node.Get<Label>("Down/Number");
        _status = Node.Find<Label>("Status");
        // The device clock needs no waiting; the servers are asked off the frame thread, each for up to
        // its time-out, while this screen goes on drawing and says which one it is asking.
        if (GamePlatform.Current.Clock.IsDeviceClock) SyncDone(TimeManager.SyncWebTime());
        else _sync = WebTimeSync.Start();
    }

    protected override void Update()
    {
        if (_sync is not { } sync) return;
        if (!sync.IsDone)
        {
            if (_status is not null && sync.Current is { } asking)
                _status.Text = string.Format(CultureInfo.InvariantCulture, AskingFormat, asking.Host, asking.Number, sync.Count);
            return;
        }
        _sync = null;
        SyncDone(sync.Succeeded);
    }

    private void SyncDone(bool ok)
    {
        if (_status is not null) _status.Text = "";
        isWebTimeLoad = ok;
        if (!isWebTimeLoad)
            NetworkErrorDialog.Show(Node.Get("Dialog/" + NetworkErrorDialog.Name), Define.NTPServerAddrList.ToArray(), Retry, UseLocalTime);
    }

    /// <summary>Asks the time servers again, as at the start.</summary>
    public void Retry()
    {
        if (_sync is not null || isWebTimeLoad) return;
        _sync = WebTimeSync.Start();
    }

    /// <summary>Goes on with this computer's clock, as a start with --local-time would (the top bar says so).</summary>
    public void UseLocalTime()
    {
        if (_sync is not null || isWebTimeLoad) return;
        GameBoot.UseDeviceClock();
        SyncDone(TimeManager.SyncWebTime());
    }

    protected override void FixedUpdate()
    {
        if (!isWebTimeLoad) return;
        isWebTimeLoad = false;
        if (new SaveLoadChain(Util.saveStore).AnyCopyExists() || !ShowTakeName()) LoadGame();
    }

    /// <summary>True once <see cref="LoadGame"/> started the load.</summary>
    public bool LoadStarted => _loadStarted;

    /// <summary>Shows the progress area and starts loading the main scene (once, however often it is called).</summary>
    public void LoadGame()
    {
        // A second confirm on the naming dialog while the scene loads must not start the game twice.
        if (_loadStarted) return;
        _loadStarted = true;
        Node.Get("Down").SetActive(true);
        StartCoroutine(StartLoading(MainSceneIndex));
    }

    /// <summary>Loads the scene over the next frames, redrawing the bar and the percentage each frame.</summary>
    public IEnumerator StartLoading(int scene)
    {
        var op = Scenes.LoadAsync(scene);
        while (!op.IsDone)
        {
            ShowProgress(op.Progress);
            yield return null;
        }
    }

    /// <summary>0.456 shows 46%: the bar's fill is the progress, the label its rounded percentage.</summary>
    public void ShowProgress(float progress)
    {
        processImg.FillAmount = progress;
        int percent = (int)Math.Round(progress * 100, MidpointRounding.AwayFromZero);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        number.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    // A new player names the first hero before the game loads; the naming dialog calls LoadGame.
    private bool ShowTakeName()
    {
        var takeName = Node.Find("Dialog/TakeName");
        if (takeName is null) return false;
        takeName.SetActive(true);
        return true;
    }
}

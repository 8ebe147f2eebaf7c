using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The video on screen: a dark full-screen layer that takes every press, a countdown, and a close
/// button. Run to the end, it reports the completed video (and so the reward); closed before, it
/// reports only the close.
/// </summary>
public sealed class RewardVideoOverlay : Component
{
    public const string NodeName = "RewardVideo";
    public const string CountdownFormat = "{0}秒后获得奖励";
    public const string DoneText = "奖励已获得,可以关闭";
    public const string PlayingTitle = "精彩视频播放中";
    public const string DoneTitle = "视频播放完毕";

    /// <summary>Strength of the dark layer once the video is over: the game and its reward message show through.</summary>
    public const byte DoneLayerAlpha = 110;

    private static readonly string[] CountdownTexts = MakeCountdownTexts(120);

    private RewardVideoAd _ad = null!;
    private Label _countdown = null!;
    private double _remaining;
    private int _shownSecond = -1;
    private bool _done;

    public RewardVideoAd Ad => _ad;

    public static Node Show(EngineApp app, RewardVideoAd ad)
    {
        EnsurePump(app);
        var node = RewardVideoOverlayLayout.Build();
        var overlay = node.RequireComponent<RewardVideoOverlay>();
        overlay._ad = ad;
        overlay._remaining = ad.Seconds;
        overlay._countdown = node.Get<Label>("Countdown");
        node.Get<Button>("Close").AddClick(overlay.Close);
        app.Root.AddChild(node);
        return node;
    }

    /// <summary>The frame loop's pump for the advertising callbacks, kept beside the scenes so it outlives them.</summary>
    public static void EnsurePump(EngineApp app)
    {
        if (app.Root.Find(AdCallbackPump.NodeName) is not null) return;
        var pump = new Node(AdCallbackPump.NodeName);
        pump.AddComponent<AdCallbackPump>();
        app.Root.AddChild(pump);
    }

    protected override void Update()
    {
        if (_done) return;
        _remaining -= Time.DeltaTime;
        if (_remaining <= 0)
        {
            _done = true;
            _countdown.Text = DoneText;
            ShowDone();
            _ad.Completed();
            return;
        }
        int second = (int)Math.Ceiling(_remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        _countdown.Text = second < CountdownTexts.Length ? CountdownTexts[second] : Format(second);
    }

    // Over: it says so, and steps back so the reward's float message is seen under it.
    private void ShowDone()
    {
        Node.Get<Label>("Title").Text = DoneTitle;
        Node.Get("Picture").SetActive(false);
        Node.Get("Hint").SetActive(false);
        if (Node.GetComponent<Image>() is { } layer) layer.Color = layer.Color with { A = DoneLayerAlpha };
    }

    private void Close()
    {
        if (Node.IsDestroyPending) return;
        Node.Destroy();
        _ad.Closed();
    }

    private static string Format(int second) => string.Format(CultureInfo.InvariantCulture, CountdownFormat, second);

    // Made once: the countdown redraws every second without building strings in the frame loop.
    private static string[] MakeCountdownTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = Format(i);
        return texts;
    }
}

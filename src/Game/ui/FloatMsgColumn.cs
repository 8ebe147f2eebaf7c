using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The float messages on screen, kept as a column: a new message starts under the ones still
/// rising (all rise at one speed, so they never run into each other), and the same text shown
/// again while it is still up restarts that message instead of adding a copy. The column is drawn
/// over every dialog, since most answers (a refused code, a sign-in day not due, gold short in the
/// building dialog) are to a press inside one; a message starts below an open dialog where the
/// canvas leaves room, so it covers as little of it as it can, and none starts under the sale's
/// undo toast. When the column is full down to its bottom (a dozen rewards credited in one
/// frame), a new message waits for the column to rise out of its way; only the most recent few
/// wait, as older news is no longer worth the player's time.
/// </summary>
public sealed class FloatMsgColumn : Component, ILayoutController
{
    /// <summary>Where on the canvas (share of its height) a message starts when nothing is in the way.</summary>
    public const float StartLine = 0.72f;

    /// <summary>The same on the wide canvas, higher: the sale's undo toast sits low on the tab panel there.</summary>
    public const float StartLineWide = 0.6f;
    public const float Gap = 8;

    /// <summary>How many messages may wait for room; a newer one retires the oldest waiting.</summary>
    public const int MaxWaiting = 12;

    private readonly List<(Node Msg, string Text)> _live = new();
    private readonly List<RectF> _panels = new();
    private readonly List<string> _waiting = new();
    private readonly List<Color?> _waitingColors = new();

    /// <summary>The messages up now, oldest first (tests read them).</summary>
    public IReadOnlyList<(Node Msg, string Text)> Live => _live;

    /// <summary>The messages waiting for room, oldest first.</summary>
    public IReadOnlyList<string> Waiting => _waiting;

    public static FloatMsgColumn On(Node ui) => ui.GetComponent<FloatMsgColumn>() ?? ui.AddComponent<FloatMsgColumn>();

    /// <summary>
    /// Shows <paramref name="content"/>: restarts it if it is up, else floats a new message under
    /// the others, or lets it wait while the column has no room left; in <paramref name="color"/>
    /// when given (an item's grade), else the usual text colour.
    /// </summary>
    public void Show(string content, Color? color = null)
    {
        Prune();
        if (_waiting.Contains(content)) return;
        int up = _live.FindIndex(m => m.Text == content);
        // A repeat while the column is full leaves the message where it is: it is still being read.
        if (_waiting.Count > 0 || StartY(except: up) is not float y)
        {
            if (up >= 0) return;
            if (_waiting.Count == MaxWaiting)
            {
                _waiting.RemoveAt(0);
                _waitingColors.RemoveAt(0);
            }
            _waiting.Add(content);
            _waitingColors.Add(color);
            return;
        }
        Start(content, color, y, up);
    }

    protected override void Update()
    {
        Prune();
        while (_waiting.Count > 0 && StartY(except: -1) is float y)
        {
            string content = _waiting[0];
            var color = _waitingColors[0];
            _waiting.RemoveAt(0);
            _waitingColors.RemoveAt(0);
            Start(content, color, y, -1);
        }
    }

    private void Start(string content, Color? color, float y, int up)
    {
        Node? msg = null;
        if (up >= 0)
        {
            msg = _live[up].Msg;
            _live.RemoveAt(up);
            msg.KillTweens();
            msg.Get("Text").KillTweens();
        }
        Label text;
        if (msg is null)
        {
            msg = Templates.Instantiate(Util.FloatMsgTemplate);
            text = msg.Get<Label>("Text");
            text.Text = content;
            FloatMsgLayout.FitToText(msg, text);
            msg.SetParent(Node);
        }
        else text = msg.Get<Label>("Text");
        Util.ResetTransform(msg);
        text.Color = color ?? UiTheme.Text;
        text.Alpha = 1;
        if (msg.GetComponent<Image>() is { } pill) pill.Alpha = 1;
        msg.SetActive(true);

        // From the origin the message goes down to its starting line, under what is already up.
        msg.Transform.WorldPosition = new Vector3(0, EngineApp.CanvasToWorld(new Vector2(0, y)).Y, 0);
        _live.Add((msg, content));

        float startY = msg.Transform.WorldPosition.Y;
        var node = msg;
        msg.TweenWorldY(startY + Util.FloatMsgRise, Util.FloatMsgSeconds).SetEase(Ease.Linear).OnComplete(() => Gone(node));
        // The last moments fade out, so a message leaves instead of vanishing mid-air.
        float fadeStart = Util.FloatMsgSeconds - FloatMsgLayout.FadeSeconds;
        text.TweenFade(0, FloatMsgLayout.FadeSeconds).SetDelay(fadeStart);
        if (msg.GetComponent<Image>() is { } image) image.TweenFade(0, FloatMsgLayout.FadeSeconds).SetDelay(fadeStart);
    }

    // Over every dialog: a dialog brought forward after a message started (its layer moved last)
    // must not cover it, so the messages are put back after the layer in the layout pass, before
    // anything is drawn.
    void ILayoutController.ApplyLayout()
    {
        Prune();
        if (_live.Count == 0 || Node.Find("Dialog") is not { } layer) return;
        int layerIndex = layer.SiblingIndex;
        foreach (var (msg, _) in _live)
            if (msg.Parent == Node && msg.SiblingIndex < layerIndex) msg.SetAsLastSibling();
    }

    // The canvas line a new message's centre starts on: the start line, or under an open dialog,
    // and under every message still in the way (the message at index except, being restarted, is
    // not). Null when that would put it past the bottom of the canvas.
    private float? StartY(int except)
    {
        var canvas = EngineApp.Current!.CanvasSize;
        float half = FloatMsgLayout.Height / 2, lowest = canvas.Y - half - Gap;
        float y = canvas.Y * (canvas.X > canvas.Y ? StartLineWide : StartLine);
        // Messages rise: none starts under the undo toast, or it would rise across its button.
        if (Node.Find(UndoToastLayout.NodeName) is { ActiveInHierarchy: true } toast)
        {
            float top = toast.Transform.CanvasRect.Y;
            if (top > y + half) lowest = Math.Min(lowest, top - Gap - half);
        }
        FindOpenPanels();
        // A dialog reaching to the bottom still lets a message start at the bottom: it is hidden
        // until it has risen past the dialog.
        foreach (var panel in _panels) y = Math.Min(Math.Max(y, panel.Bottom + Gap + half), lowest);
        for (int i = 0; i < _live.Count; i++)
        {
            if (i == except) continue;
            var rect = _live[i].Msg.Transform.CanvasRect;
            if (rect.Bottom + Gap + half > y - half) y = Math.Max(y, rect.Bottom + Gap + half);
        }
        return y <= lowest + 0.5f ? y : null;
    }

    private void FindOpenPanels()
    {
        _panels.Clear();
        var layer = Node.Find("Dialog");
        if (layer is null) return;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var dialog = layer.GetChild(i);
            if (dialog.ActiveInHierarchy && dialog.Find("Panel") is { } panel && panel.ActiveInHierarchy)
                _panels.Add(panel.Transform.CanvasRect);
        }
    }

    private void Gone(Node msg)
    {
        for (int i = 0; i < _live.Count; i++)
            if (_live[i].Msg == msg) { _live.RemoveAt(i); break; }
        msg.Destroy();
    }

    private void Prune() => _live.RemoveAll(static m => m.Msg.IsDestroyed || m.Msg.IsDestroyPending);
}

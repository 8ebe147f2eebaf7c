using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The float messages on screen, kept as a column: a new message starts under the ones still
/// rising (all rise at one speed, so they never run into each other), the same text shown again
/// while it is still up restarts that message instead of adding a copy, and a message starts
/// below an open dialog and is not drawn while it passes over one, so it never hides what the
/// player is reading or typing there.
/// </summary>
public sealed class FloatMsgColumn : Component, ILayoutController
{
    /// <summary>Where on the canvas (share of its height) a message starts when nothing is in the way.</summary>
    public const float StartLine = 0.72f;
    public const float Gap = 8;

    private readonly List<(Node Msg, string Text)> _live = new();
    private readonly List<RectF> _panels = new();

    /// <summary>The messages up now, oldest first (tests read them).</summary>
    public IReadOnlyList<(Node Msg, string Text)> Live => _live;

    public static FloatMsgColumn On(Node ui) => ui.GetComponent<FloatMsgColumn>() ?? ui.AddComponent<FloatMsgColumn>();

    /// <summary>
    /// Shows <paramref name="content"/>: restarts it if it is up, else floats a new message under
    /// the others; in <paramref name="color"/> when given (an item's grade), else the usual text colour.
    /// </summary>
    public void Show(string content, Color? color = null)
    {
        Prune();
        Node? msg = null;
        for (int i = 0; i < _live.Count; i++)
        {
            if (_live[i].Text != content) continue;
            msg = _live[i].Msg;
            _live.RemoveAt(i);
            msg.KillTweens();
            msg.Get("Text").KillTweens();
            break;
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
        msg.Transform.WorldPosition = new Vector3(0, EngineApp.CanvasToWorld(new Vector2(0, StartY())).Y, 0);
        _live.Add((msg, content));

        float startY = msg.Transform.WorldPosition.Y;
        var node = msg;
        msg.TweenWorldY(startY + Util.FloatMsgRise, Util.FloatMsgSeconds).SetEase(Ease.Linear).OnComplete(() => Gone(node));
        // The last moments fade out, so a message leaves instead of vanishing mid-air.
        float fadeStart = Util.FloatMsgSeconds - FloatMsgLayout.FadeSeconds;
        text.TweenFade(0, FloatMsgLayout.FadeSeconds).SetDelay(fadeStart);
        if (msg.GetComponent<Image>() is { } image) image.TweenFade(0, FloatMsgLayout.FadeSeconds).SetDelay(fadeStart);
    }

    // Hidden while it crosses an open dialog's panel, shown again above it: decided in the layout
    // pass, after the frame's tweens moved it and before anything is drawn.
    void ILayoutController.ApplyLayout()
    {
        Prune();
        if (_live.Count == 0) return;
        FindOpenPanels();
        foreach (var (msg, _) in _live)
        {
            var rect = msg.Transform.CanvasRect;
            bool over = false;
            foreach (var panel in _panels) over |= Overlap(rect, panel);
            if (msg.ActiveSelf == over) msg.SetActive(!over);
        }
    }

    private float StartY()
    {
        var canvas = EngineApp.Current!.CanvasSize;
        float half = FloatMsgLayout.Height / 2;
        float y = canvas.Y * StartLine;
        FindOpenPanels();
        foreach (var panel in _panels) y = Math.Max(y, panel.Bottom + Gap + half);
        foreach (var (msg, _) in _live)
        {
            var rect = msg.Transform.CanvasRect;
            if (rect.Bottom + Gap + half > y - half) y = Math.Max(y, rect.Bottom + Gap + half);
        }
        return Math.Min(y, canvas.Y - half - Gap);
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

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

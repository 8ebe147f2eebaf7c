using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// On the main scene's root: shows the tooltip of the source the pointer has rested on for
/// <see cref="Tooltips.DelaySeconds"/>, beside the pointer and kept inside the canvas, above
/// everything. It never takes the pointer, so a click goes through as if it were not there;
/// a press hides it.
/// </summary>
public sealed class TooltipHost : Component
{
    public const float Offset = 24;

    private Node? _tip;
    private Label? _text;
    private TooltipSource? _shownFor;
    // Seconds the pointer has rested on the source it rests on, counted from when it came there.
    private TooltipSource? _restingOn;
    private float _rested;

    public Node? Tip => _tip;

    protected override void Update()
    {
        var source = Tooltips.Hovered;
        if (!ReferenceEquals(source, _restingOn))
        {
            _restingOn = source;
            _rested = 0;
        }
        if (source is null || !source.IsLive || !source.Node.ActiveInHierarchy || Pointer.IsDown)
        {
            Hide();
            if (source is not null && Pointer.IsDown) _rested = float.NegativeInfinity;
            return;
        }
        _rested += Time.DeltaTime;
        if (_rested < Tooltips.DelaySeconds) return;
        string? text = source.text();
        if (string.IsNullOrEmpty(text))
        {
            Hide();
            return;
        }
        Show(source, text);
    }

    private void Show(TooltipSource source, string text)
    {
        if (_tip is null)
        {
            _tip = TooltipLayout.Build(Node);
            _text = _tip.Get<Label>("Text");
        }
        if (_text!.Text != text) _text.Text = text;
        _shownFor = source;
        float w = Math.Min(TooltipLayout.MaxWidth, _text.PreferredWidth + 2 * TooltipLayout.Padding + 4);
        float h = _text.PreferredHeight + 2 * TooltipLayout.Padding;

        // Beside the pointer, flipped to the other side where it would leave the canvas.
        var canvas = Node.Transform.CanvasRect;
        var p = Pointer.ScreenPosition;
        float x = p.X + Offset, y = p.Y + Offset;
        if (x + w > canvas.X + canvas.Width) x = p.X - Offset - w;
        if (y + h > canvas.Y + canvas.Height) y = p.Y - Offset - h;
        x = Math.Clamp(x, canvas.X, Math.Max(canvas.X, canvas.X + canvas.Width - w));
        y = Math.Clamp(y, canvas.Y, Math.Max(canvas.Y, canvas.Y + canvas.Height - h));
        _tip.Transform.Place(x - canvas.X, y - canvas.Y, w, h);
        if (!_tip.ActiveSelf)
        {
            _tip.SetAsLastSibling();
            _tip.SetActive(true);
        }
    }

    private void Hide()
    {
        _shownFor = null;
        if (_tip is { ActiveSelf: true }) _tip.SetActive(false);
    }
}

/*
 * Turns presses and drags into a number from 0 to 1 and draws it. Create builds the nodes, and
 * each change goes through the Value setter, which clamps it and has Refresh size the fill and
 * place the knob. Setting Value from code raises no signal: OnValueChanged comes from pointer
 * input alone, and OnCommit from the release.
 */
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// A horizontal 0..1 slider: press or drag anywhere on its track. The fill and knob follow at once;
/// <see cref="OnValueChanged"/> fires while it moves and <see cref="OnCommit"/> once when let go.
/// </summary>
public sealed class VolumeSlider : Component, IRaycastTarget, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float _value;
    private Image? _fill;
    private Node? _knob;

    public const float KnobSize = 44;

    public bool RaycastTarget => true;

    public Signal<float> OnValueChanged { get; } = new();
    public Signal<float> OnCommit { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp lets NaN through, so non-finite input is caught first; even positive
            // infinity becomes 0, not 1.
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Refresh();
        }
    }

    /// <summary>Builds a slider of the given size under <paramref name="parent"/>: "Fill" and "Knob" over a rounded track.</summary>
    public static VolumeSlider Create(Node parent, string name, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        node.Transform.Place(x, y, w, h);
        var track = node.AddChild("Track");
        track.Transform.PlaceAt(0.5f, 0.5f, w, 14);
        // None of the images catches the pointer, which leaves the whole w by h node as the
        // target, not just the 14 high track.
        track.AddComponent(new Image(UiTheme.Outline, 7) { RaycastTarget = false });
        var fill = track.AddChild("Fill");
        fill.Transform.Stretch();
        var slider = node.AddComponent<VolumeSlider>();
        slider._fill = fill.AddComponent(new Image(UiTheme.Gold, 7) { RaycastTarget = false, FillMethod = FillMethod.Horizontal });
        var knob = node.AddChild("Knob");
        knob.Transform.Place(0, (h - KnobSize) / 2, KnobSize, KnobSize);
        knob.AddComponent(new Image(UiTheme.Text, KnobSize / 2) { RaycastTarget = false });
        slider._knob = knob;
        slider.Refresh();
        return slider;
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);

    /// <summary>
    /// Fires even when the press changed nothing.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => OnCommit.Invoke(_value);

    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e);

    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    public void OnEndDrag(PointerEventData e)
    {
    }

    private void SetFromPointer(PointerEventData e)
    {
        var rect = Node.Transform.CanvasRect;
        if (rect.Width <= 0) return;
        float v = Math.Clamp((e.Position.X - rect.X) / rect.Width, 0f, 1f);
        // A drag that stays past either end keeps giving the same clamped number, so listeners
        // hear it once.
        if (v == _value) return;
        Value = v;
        OnValueChanged.Invoke(_value);
    }

    private void Refresh()
    {
        if (_fill is not null) _fill.FillAmount = _value;
        if (_knob is not null)
        {
            // At width 400 the knob travels 356, so 0.5 puts its left edge at 178 and its centre
            // at 200.
            float travel = Node.Transform.Width - KnobSize;
            _knob.Transform.Place(travel * _value, (Node.Transform.Height - KnobSize) / 2, KnobSize, KnobSize);
        }
    }
}

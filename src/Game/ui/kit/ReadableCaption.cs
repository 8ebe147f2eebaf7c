using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Keeps a gold button's caption readable when the button greys out: the dark text that suits the
/// gold turns light on the darkened, not-interactable button (a price the player cannot pay yet
/// must still be read).
/// </summary>
/// <remarks>The button and the caption are named by their paths below the holder, so a template's copies find their own.</remarks>
public sealed class ReadableCaption : Component
{
    private string _buttonPath = "", _captionPath = "";
    private Button? _button;
    private Label? _caption;
    private Color _normal;

    /// <summary>The light colour the caption takes while its button cannot be pressed.</summary>
    public static readonly Color OnGrey = UiTheme.Text;

    /// <summary>Watches the button at <paramref name="buttonPath"/> ("" for the holder itself) and the caption at <paramref name="captionPath"/>.</summary>
    public static ReadableCaption On(Node holder, string buttonPath, string captionPath) =>
        holder.AddComponent(new ReadableCaption { _buttonPath = buttonPath, _captionPath = captionPath });

    protected override void Awake()
    {
        _button = _buttonPath.Length == 0 ? Node.GetComponent<Button>() : Node.Find(_buttonPath)?.GetComponent<Button>();
        _caption = Node.Find<Label>(_captionPath);
        if (_caption is not null) _normal = _caption.Color;
    }

    // Every frame, after the frame's clicks and checks changed the button, before anything is drawn.
    protected override void Update()
    {
        if (_button is null || _caption is null) return;
        var want = _button.Interactable ? _normal : OnGrey;
        if (_caption.Color != want) _caption.Color = want with { A = _caption.Color.A };
    }
}

using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Keeps a gold button's caption readable when the button greys out: the dark text that suits the
/// gold turns light on the darkened, not-interactable button (a price the player cannot pay yet
/// must still be read).
/// </summary>
public sealed class ReadableCaption : Component, ILayoutController
{
    private Button _button = null!;
    private Label _caption = null!;
    private Color _normal;

    /// <summary>The light colour the caption takes while its button cannot be pressed.</summary>
    public static readonly Color OnGrey = UiTheme.Text;

    public static ReadableCaption On(Node holder, Button button, Label caption)
    {
        var c = holder.AddComponent(new ReadableCaption());
        c._button = button;
        c._caption = caption;
        c._normal = caption.Color;
        return c;
    }

    void ILayoutController.ApplyLayout()
    {
        var want = _button.Interactable ? _normal : OnGrey;
        if (_caption.Color != want) _caption.Color = want with { A = _caption.Color.A };
    }
}

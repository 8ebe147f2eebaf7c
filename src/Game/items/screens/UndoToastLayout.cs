using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the toast that offers to take back the last sale: "UndoToast", a dark pill near the
/// bottom of the canvas with "Text" (what was sold, the seconds left) and the button "Undo" (撤销).
/// </summary>
public static class UndoToastLayout
{
    public const string NodeName = "UndoToast";
    public const string UndoCaption = "撤销";
    public const float Width = 560, Height = 104, Bottom = 120;

    public static Node Build(Node parent)
    {
        var toast = UiKit.Group(parent, NodeName);
        toast.Transform.PlaceAt(0.5f, 1, Width, Height, 0, -Bottom);
        toast.AddComponent(new Image(UiTheme.PanelDark, UiTheme.PanelRadius) { OutlineColor = UiTheme.Gold, OutlineThickness = 2 });
        var text = UiKit.Label(toast, "Text", "", UiTheme.CaptionSize, UiTheme.Text, HorizontalAlign.Left);
        text.Node.At(24, 0, Width - 24 - 180, Height);
        var undo = UiKit.Button(toast, "Undo", UndoCaption, ButtonStyle.Primary);
        undo.Node.At(Width - 8 - 160, (Height - UiTheme.ButtonHeight) / 2, 160, UiTheme.ButtonHeight);
        toast.SetActive(false);
        return toast;
    }
}

using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the toast that offers to take back the last sale: "UndoToast", a dark pill near the
/// bottom of the tab panel (the whole canvas when tall, the right column when wide) with "Text"
/// (what was sold, the seconds left) and the button "Undo" (撤销).
/// </summary>
public static class UndoToastLayout
{
    public const string NodeName = "UndoToast";
    public const string UndoCaption = "撤销";
    public const float Width = 560, Height = 104, Bottom = 120;

    /// <summary>Wide canvas: the gap between the toast and the bottom of the tab panel above the tabs.</summary>
    public const float WideGap = 12;

    // Over the panel the sale was made in, clear of the tabs: the boss fight stays in view.
    private static void Place(Node toast, bool wide)
    {
        if (!wide)
        {
            toast.Transform.PlaceAt(0.5f, 1, Width, Height, 0, -Bottom);
            return;
        }
        var canvas = CanvasShape.Landscape;
        float left = MainSceneLayout.WideGap + MainSceneLayout.WideBossWidth + MainSceneLayout.WideGap;
        float right = canvas.X - MainSceneLayout.WideGap;
        float tabsTop = canvas.Y - MainSceneLayout.WideGap / 2 - MainSceneLayout.WideTabsHeight - 8;
        toast.Transform.PlaceAt(0.5f, 1, Width, Height, (left + right) / 2 - canvas.X / 2, -(canvas.Y - tabsTop + WideGap));
    }

    public static Node Build(Node parent)
    {
        var toast = UiKit.Group(parent, NodeName);
        ShapeLayout.On(toast, Place);
        toast.AddComponent(new Image(UiTheme.PanelDark, UiTheme.PanelRadius) { OutlineColor = UiTheme.Gold, OutlineThickness = 2 });
        var text = UiKit.Label(toast, "Text", "", UiTheme.CaptionSize, UiTheme.Text, HorizontalAlign.Left);
        text.Node.At(24, 0, Width - 24 - 180, Height);
        var undo = UiKit.Button(toast, "Undo", UndoCaption, ButtonStyle.Primary);
        undo.Node.At(Width - 8 - 160, (Height - UiTheme.ButtonHeight) / 2, 160, UiTheme.ButtonHeight);
        toast.SetActive(false);
        return toast;
    }
}

/*
 * Builds the tooltip box for TooltipHost, which finds the label by the name "Text" and then sizes
 * the box from the label's preferred size, Padding and MaxWidth.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The tooltip: "Tooltip", a dark outlined panel with the "Text" label; neither takes the pointer.</summary>
public static class TooltipLayout
{
    public const string NodeName = "Tooltip";
    public const float Padding = 16, MaxWidth = 440;

    public static Node Build(Node parent)
    {
        var node = UiKit.Group(parent, NodeName);
        // TooltipHost.Show replaces this rectangle before it activates the node.
        node.Transform.Place(0, 0, 200, 80);
        node.AddComponent(new Image(UiTheme.PanelDark, 12) { RaycastTarget = false, OutlineColor = UiTheme.Outline, OutlineThickness = 2 });
        var text = UiKit.Label(node, "Text", "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        text.VerticalAlign = VerticalAlign.Top;
        text.Node.Transform.Stretch(Padding, Padding - 4, Padding, Padding - 4);
        node.SetActive(false);
        return node;
    }
}

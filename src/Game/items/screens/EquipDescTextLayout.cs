using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the property line template "Prefabs/Equip/EquipDescText": a label for the property's
/// name ("攻击:") with a child label "Text" for its value.
/// </summary>
public static class EquipDescTextLayout
{
    public const string Path = "Prefabs/Equip/EquipDescText";
    public const float LineHeight = 48;

    public static Node Build()
    {
        var node = new Node("EquipDescText");
        node.Transform.PlaceAt(0, 0, 400, LineHeight);
        node.AddComponent(new Label("") { FontSize = UiTheme.BodySize, Color = UiTheme.TextDim, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var value = UiKit.Label(node, "Text", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Right);
        value.Node.Transform.Stretch();
        return node;
    }
}

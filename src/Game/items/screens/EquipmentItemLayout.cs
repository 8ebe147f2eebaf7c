using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the item view template "Prefabs/Equip/EquipmentItem": a root with an
/// <see cref="ItemWithNameView"/>, its picture "Image" (an <see cref="ItemBaseView"/> with "ItemImg",
/// "ItemImg/Lock", "Enhance" and "Effect/EquipEnhanceEffect") and the name at "Name/Text".
/// </summary>
public static class EquipmentItemLayout
{
    public const string Path = "Prefabs/Equip/EquipmentItem";
    public const string LockSprite = "Texture/Game/UI/lock";

    public static Node Build()
    {
        var root = new Node("EquipmentItem");
        root.Transform.PlaceAt(0, 0, ItemLook.CellWidth, ItemLook.CellHeight);
        var picture = BuildPicture(root, "Image", ItemLook.FrameSize);
        picture.Node.Transform.PlaceAt(0.5f, 0, ItemLook.FrameSize, ItemLook.FrameSize);

        var name = UiKit.Group(root, "Name");
        name.Transform.SetAnchors(0, 1, 1, 1);
        name.Transform.SetOffsets(0, ItemLook.CellHeight - ItemLook.FrameSize - 4, 0, 0);
        var text = UiKit.Label(name, "Text", "", UiTheme.SmallSize);
        text.Truncate = true;
        text.MinDrawnSize = UiTheme.MinTextSize;
        root.AddComponent<ItemWithNameView>();
        return root;
    }

    /// <summary>
    /// A framed item picture of this size with its marks, carrying an <see cref="ItemBaseView"/>;
    /// the item dialog uses a bigger one on its own.
    /// </summary>
    public static ItemBaseView BuildPicture(Node parent, string name, float size)
    {
        float scale = size / ItemLook.FrameSize;
        var node = UiKit.Group(parent, name);
        node.AddComponent(new Image(ItemLook.Frame, 16 * scale) { OutlineThickness = 3 * scale });

        // The glow rises behind the picture, so the item stays readable at any level.
        var effect = UiKit.Group(node, "Effect");
        effect.Transform.Stretch(8 * scale, 8 * scale, 8 * scale, 8 * scale);
        var glow = UiKit.Group(effect, "EquipEnhanceEffect");
        glow.AddComponent(new Glow
        {
            Color = ItemLook.GlowColor, StartSize = ItemLook.GlowStartSize * scale,
            Speed = ItemLook.GlowSpeed * scale, Lifetime = ItemLook.GlowLifetime,
        });
        glow.SetActive(false);

        var picture = UiKit.Group(node, "ItemImg");
        picture.Transform.Stretch(14 * scale, 14 * scale, 14 * scale, 14 * scale);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var lockMark = UiKit.Icon(picture, "Lock", LockSprite).Node;
        lockMark.Transform.PlaceAt(1, 1, 34 * scale, 34 * scale, 10 * scale, 10 * scale);
        lockMark.SetActive(false);

        var enhance = UiKit.Label(node, "Enhance", "", UiTheme.SmallSize * Math.Max(1, scale * 0.8f), UiTheme.Gold, HorizontalAlign.Right).Outlined();
        enhance.MinDrawnSize = UiTheme.MinTextSize;
        enhance.VerticalAlign = VerticalAlign.Top;
        enhance.Node.Transform.Stretch(0, 4 * scale, 8 * scale, 0);

        return node.AddComponent<ItemBaseView>();
    }
}

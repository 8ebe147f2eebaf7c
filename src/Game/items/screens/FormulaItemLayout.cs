using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the recipe line template "Prefabs/Combine/FormulaItem": nine material slots
/// "Formula/Item_1".."Item_9" in a 3 x 3 grid (each an item view "Item" under a "Mask" that marks a
/// material the bag lacks; all hidden), the result "Formula/Result" with its "Item" and "Mask", and
/// the button "CombineBtn".
/// </summary>
public static class FormulaItemLayout
{
    public const string Path = "Prefabs/Combine/FormulaItem";
    public const float Width = 640;
    public const float SlotWidth = 110;
    public const float SlotHeight = 130;
    public const float Gap = 8;
    public const float Pad = 16;
    public const float ResultX = 452;
    public const float MinHeight = 300;

    private static readonly Color MaskColor = UiTheme.Shade;

    /// <summary>Height of a line whose recipe has this many materials (rows of three).</summary>
    public static float HeightFor(int materials)
    {
        int rows = Math.Max(1, (materials + 2) / 3);
        return Math.Max(MinHeight, 2 * Pad + rows * SlotHeight + (rows - 1) * Gap);
    }

    public static Node Build()
    {
        var root = new Node("FormulaItem");
        root.Transform.PlaceAt(0, 0, Width, MinHeight);
        root.AddComponent(new Image(UiTheme.PanelLight, UiTheme.PanelRadius) { RaycastTarget = false });

        var formula = UiKit.Group(root, "Formula");
        for (int k = 1; k <= Define.MaxCombieGridCount; k++)
        {
            int col = (k - 1) % 3, row = (k - 1) / 3;
            var slot = UiKit.Group(formula, "Item_" + k).At(Pad + col * (SlotWidth + Gap), Pad + row * (SlotHeight + Gap), SlotWidth, SlotHeight);
            ScaledItem(slot, SlotWidth / ItemLook.CellWidth);
            Mask(slot, "缺少", UiTheme.Red);
            slot.SetActive(false);
        }

        UiKit.Label(formula, "Arrow", "→", UiTheme.TitleSize, UiTheme.Gold).Node.At(370, Pad + 40, 72, 60);
        var result = UiKit.Group(formula, "Result").At(ResultX, Pad, ItemLook.CellWidth, ItemLook.CellHeight);
        ScaledItem(result, 1);
        Mask(result, "材料不足", UiTheme.TextDim);

        UiKit.Button(root, "CombineBtn", "合成", ButtonStyle.Primary).Node.At(ResultX - 34, Pad + ItemLook.CellHeight + 16, 200, UiTheme.ButtonHeight);
        return root;
    }

    private static void ScaledItem(Node slot, float scale)
    {
        var item = EquipmentItemLayout.Build();
        item.Name = "Item";
        item.Transform.Place(0, 0, ItemLook.CellWidth, ItemLook.CellHeight);
        item.Transform.LocalScale = new Vector3(scale, scale, 1);
        slot.AddChild(item);
    }

    private static void Mask(Node slot, string text, Color color)
    {
        var mask = UiKit.Panel(slot, "Mask", MaskColor, 16);
        UiKit.Label(mask, "Text", text, UiTheme.SmallSize, color).Outlined();
    }
}

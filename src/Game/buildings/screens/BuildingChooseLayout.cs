using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "BuildingChoose": the six building types for an empty plot, each a row "Panel/Content/{type}"
/// with "Icon", "Name", "Rule" and the button "Build"; "Panel/Bottom/Cost" says what building costs.
/// </summary>
public static class BuildingChooseLayout
{
    public const float Width = 640;
    public const float RowHeight = 124;

    /// <summary>The types in the order shown.</summary>
    public static readonly BuildingType[] Types =
    {
        BuildingType.Mine, BuildingType.TrainShop, BuildingType.WeaponShop,
        BuildingType.InnShop, BuildingType.SacredShop, BuildingType.Market,
    };

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "BuildingChoose", "选择建筑", Width, 1080);
        UiKit.CloseButton(parts.Panel, "Close");
        float rowWidth = Width - 64;
        for (int i = 0; i < Types.Length; i++)
        {
            var row = UiKit.Inset(parts.Content, Types[i].ToString()).At(0, i * (RowHeight + 10), rowWidth, RowHeight);
            UiKit.IconOn(UiKit.Box(row, "Icon", 14, 14, 96, 96), BuildingLayout.IconOf(Types[i])!);
            UiKit.Label(row, "Name", 124, 8, 260, 40, Define.buildingTypeToNameMap[Types[i]], UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
            UiKit.Label(row, "Rule", 124, 48, 280, 72, BuildingTexts.Rule(Types[i]), UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
            UiKit.Button(row, "Build", rowWidth - 164, 18, 150, UiTheme.ButtonHeight, "建造", ButtonStyle.Primary);
        }
        var cost = UiKit.Label(parts.Bottom, "Cost", "", UiTheme.BodySize, UiTheme.Gold);
        cost.Node.Centered(Width - 64, 48, 0.5f, 0.4f);
        ShapeLayout.On(parts.Panel, Arrange);
        parts.Root.AddComponent<BuildingChooseDialog>();
        return parts.Root;
    }

    /// <summary>The wide canvas's panel: the buildings in two columns of three, at full size.</summary>
    public const float WideWidth = 2 * (Width - 64) + 16 + 64;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, one column of the six buildings; wide, two
    /// columns of three in a panel short enough for the canvas, where the tall one would be drawn smaller.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        const float rowWidth = Width - 64;
        int perColumn = wide ? (Types.Length + 1) / 2 : Types.Length;
        float wideHeight = UiKit.DialogTopHeight + 16 + perColumn * (RowHeight + 10) + UiKit.DialogBottomHeight;
        UiKit.ResizeDialog(panel, wide ? WideWidth : Width, wide ? wideHeight : 1080);
        for (int i = 0; i < Types.Length; i++)
            panel.Get("Content/" + Types[i]).At(i / perColumn * (rowWidth + 16), i % perColumn * (RowHeight + 10), rowWidth, RowHeight);
    }
}

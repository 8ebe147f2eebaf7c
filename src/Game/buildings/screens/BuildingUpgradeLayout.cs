using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "BuildingUpgrade": a built plot's "Panel/Content/Icon", "Level", "Rule" and "Effects/{Now, Next,
/// Cost, Gold}", the button "Panel/Bottom/Upgrade" (升级) and the close button "Panel/Close".
/// </summary>
public static class BuildingUpgradeLayout
{
    public const float Width = 600;

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "BuildingUpgrade", "建筑", Width, Height);
        UiKit.CloseButton(parts.Panel, "Close");
        var content = parts.Content;
        float w = Width - 64;
        UiKit.IconOn(UiKit.Box(content, "Icon", w / 2 - 72, 0, 144, 144), "Texture/Game/UI/building_empty");
        UiKit.Label(content, "Level", 0, 156, w, 48, "", UiTheme.BodySize, UiTheme.Gold);
        var box = UiKit.Inset(content, "Effects").At(0, 216, w, 236);
        UiKit.Label(box, "NowLabel", 20, 12, 140, 44, "当前效果", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(box, "Now", 170, 12, w - 190, 44, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(box, "NextLabel", 20, 68, 140, 44, "下一级", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(box, "Next", 170, 68, w - 190, 44, "", UiTheme.BodySize, UiTheme.Green, HorizontalAlign.Left);
        UiKit.Label(box, "CostLabel", 20, 124, 140, 44, "升级费用", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(box, "Cost", 170, 124, w - 190, 44, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(box, "Gold", 20, 180, w - 40, 44, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(content, "Rule", 0, 468, w, 80, "", UiTheme.SmallSize, UiTheme.TextDim);
        UiKit.BottomButton(parts, "Upgrade", "升级", ButtonStyle.Primary, 0.5f);
        ShapeLayout.On(parts.Panel, Arrange);
        parts.Root.AddComponent<BuildingUpgradeDialog>();
        return parts.Root;
    }

    public const float Height = 800;

    /// <summary>The wide canvas's panel: the building, its level and rule beside its effects, at full size.</summary>
    public const float WideWidth = 1000, WideHeight = 560;

    /// <summary>Places the dialog for the canvas's shape: tall, the building above its effects; wide, beside them.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, inner = w - 64, column = wide ? 300 : inner;
        UiKit.ResizeDialog(panel, w, wide ? WideHeight : Height);
        var content = panel.Get("Content");
        content.Get("Icon").At(column / 2 - 72, 0, 144, 144);
        content.Get("Level").At(0, 156, column, 48);
        content.Get("Effects").At(wide ? column + 20 : 0, wide ? 0 : 216, wide ? inner - column - 20 : inner, 236);
        content.Get("Rule").At(0, wide ? 216 : 468, column, wide ? 96 : 80);
    }
}

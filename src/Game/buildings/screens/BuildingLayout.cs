using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The buildings tab ("Viewport/Content" with the "Reclaim" button and its "Cost") and the plot template.</summary>
public static class BuildingLayout
{
    [NotGameState("a fixed table, never written")]
    private static readonly Dictionary<BuildingType, string> Icons = new()
    {
        [BuildingType.WeaponShop] = "Texture/Game/UI/weapon_shop",
        [BuildingType.TrainShop] = "Texture/Game/UI/train_shop",
        [BuildingType.InnShop] = "Texture/Game/UI/inn_shop",
        [BuildingType.SacredShop] = "Texture/Game/UI/sacred_shop",
        [BuildingType.Market] = "Texture/Game/UI/market",
        [BuildingType.Mine] = "Texture/Game/UI/mine",
    };

    public static string? IconOf(BuildingType type) => Icons.TryGetValue(type, out var path) ? path : null;

    /// <summary>Adds the tab under the tab content and returns it.</summary>
    public static Node Build(Node tabContent)
    {
        // Built off the tree and attached last: the view wires itself up as soon as it is shown.
        var root = new Node("Building");
        root.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { RaycastTarget = false });
        root.AddComponent<BuildingView>();
        var view = ScrollView.Create(root);
        view.Viewport!.Transform.Stretch(16, 16, 16, 16);
        var grid = view.Content!.AddComponent(new GridLayout
        {
            CellSize = new Vector2(152, 170),
            Spacing = new Vector2(12, 12),
            Columns = 4,
            Padding = Padding.All(2),
        });
        ShapeLayout.On(view.Content, (_, wide) => Arrange(grid, wide));
        var reclaim = new Node("Reclaim");
        reclaim.AddComponent(new Image(UiTheme.PanelDark, 16) { OutlineColor = UiTheme.Gold, OutlineThickness = 2 });
        reclaim.AddComponent<Button>();
        UiKit.Label(reclaim, "Plus", 0, 14, 152, 60, "+", 56, UiTheme.Gold);
        UiKit.Label(reclaim, "Title", 0, 78, 152, 36, "开垦土地", UiTheme.SmallSize, UiTheme.Text);
        UiKit.Label(reclaim, "Cost", 0, 118, 152, 36, "", UiTheme.SmallSize, UiTheme.Gold);
        view.Content.AddChild(reclaim);
        return tabContent.AddChild(root);
    }

    /// <summary>Plots drawn at this scale on the wide canvas, five to a row, so three rows (fifteen plots) show at once.</summary>
    public const float WidePlotScale = 0.85f;

    /// <summary>The plots for the canvas's shape: four full-size a row on the tall canvas, five smaller ones on the wide.</summary>
    public static void Arrange(GridLayout grid, bool wide)
    {
        grid.ChildScale = wide ? WidePlotScale : 1;
        grid.Columns = wide ? 5 : 4;
        grid.Spacing = wide ? new Vector2(10, 10) : new Vector2(12, 12);
    }

    /// <summary>"Prefabs/BuildItem": a button with "Icon", "Name" and "Level".</summary>
    public static Node BuildItem()
    {
        var item = new Node("BuildItem");
        item.Transform.Place(0, 0, 152, 170);
        item.AddComponent(new Image(UiTheme.PanelLight, 16));
        item.AddComponent<Button>();
        UiKit.IconOn(UiKit.Box(item, "Icon", 36, 12, 80, 80), "Texture/Game/UI/building_empty");
        UiKit.Label(item, "Name", 0, 96, 152, 36, "空地", UiTheme.SmallSize, UiTheme.Text);
        UiKit.Label(item, "Level", 0, 130, 152, 32, "", UiTheme.SmallSize, UiTheme.TextDim);
        return item;
    }
}

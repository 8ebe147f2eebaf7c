using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class MainSceneLayout
{
    /// <summary>The bottom tabs: button name (holding its panel's name), caption, picture.</summary>
    public static readonly (string Button, string Caption, string Icon)[] TabButtons =
    {
        ("HeroBtn", "英雄", "Texture/Game/UI/tab_hero"),
        ("BagBtn", "包裹", "Texture/Game/UI/tab_bag"),
        ("RecruitBtn", "招募", "Texture/Game/UI/tab_recruit"),
        ("ShopBtn", "商店", "Texture/Game/UI/tab_shop"),
        ("BuildingBtn", "建筑", "Texture/Game/UI/building_empty"),
        ("MenuBtn", "菜单", "Texture/Game/UI/tab_menu"),
    };

    /// <summary>"Layout/BottomMenu": anchored to the bottom edge, one equal-width button per tab.</summary>
    private static Node BuildBottomMenu(Node layout)
    {
        var menu = UiKit.Panel(layout, "BottomMenu", UiTheme.PanelDark, 0);
        menu.Transform.SetAnchors(0, 1, 1, 1);
        menu.Transform.SetOffsets(0, BottomMenuHeight, 0, 0);

        float width = CanvasWidth / TabButtons.Length;
        for (int i = 0; i < TabButtons.Length; i++)
        {
            var (name, caption, icon) = TabButtons[i];
            var node = UiKit.Group(menu, name).At(i * width, 0, width, BottomMenuHeight);
            node.AddComponent(new Image(Color.Transparent));
            node.AddComponent<Button>();
            var selected = UiKit.Panel(node, "Selected", UiTheme.PanelLight, 0);
            UiKit.Panel(selected, "Line", UiTheme.Gold, 2).At(width / 2 - 24, 0, 48, 4);
            selected.SetActive(false);
            UiKit.Icon(node, "Icon", icon).Node.Centered(50, 50, 0.5f, 0.36f);
            var text = Caption(node, caption);
            text.Node.Transform.SetAnchors(0, 1, 1, 1);
            text.Node.Transform.SetOffsets(0, 36, 0, 6);
        }
        menu.AddComponent<BottomMenu>();
        return menu;
    }
}

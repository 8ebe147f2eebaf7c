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

        // Each tab takes an equal share of the menu's width, whatever width the canvas gives the menu.
        int count = TabButtons.Length;
        for (int i = 0; i < count; i++)
        {
            var (name, caption, icon) = TabButtons[i];
            var node = UiKit.Group(menu, name);
            node.Transform.SetAnchors(i / (float)count, 0, (i + 1) / (float)count, 1).SetOffsets(0, 0, 0, 0);
            node.AddComponent(new Image(Color.Transparent));
            node.AddComponent<Button>();
            var selected = UiKit.Panel(node, "Selected", UiTheme.PanelLight, UiTheme.ButtonRadius);
            UiKit.Panel(selected, "Line", UiTheme.Gold, 2).Centered(48, 4, 0.5f, 0).Transform.AnchoredPosition = new(0, 2);
            selected.SetActive(false);
            UiKit.Icon(node, "Icon", icon).Node.Centered(46, 46, 0.5f, 0.36f);
            var text = Caption(node, caption);
            text.Node.Transform.SetAnchors(0, 1, 1, 1);
            text.Node.Transform.SetOffsets(0, 34, 0, 4);
        }
        menu.AddComponent<BottomMenu>();
        return menu;
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the main scene (index 1): "UI" with the top bar, the boss area, the tab panels, the
/// bottom menu and the dialog layer. Each feature's screen is built by its own builder, called
/// from its slot method (<see cref="BuildBoss"/>, <see cref="BuildHeroTab"/>, ...).
/// </summary>
public static partial class MainSceneLayout
{
    public const float CanvasWidth = 720;
    public const float CanvasHeight = 1280;
    public const float InfoHeight = 100;
    public const float BottomMenuHeight = 100;
    public const float Margin = 20;
    public const float BossTop = 110;
    public const float BossHeight = 650;
    public const float TabTop = 780;
    public const float TabHeight = 390;

    /// <summary>Pictures read while the launch screen shows its progress.</summary>
    public static readonly string[] PreloadSprites =
    {
        "Texture/Game/UI/gold", "Texture/Game/UI/diamond", "Texture/Game/UI/settings",
        "Texture/Game/UI/tab_hero", "Texture/Game/UI/tab_bag", "Texture/Game/UI/tab_recruit",
        "Texture/Game/UI/tab_shop", "Texture/Game/UI/building_empty", "Texture/Game/UI/tab_menu",
        "Texture/Game/UI/signin", "Texture/Game/UI/notice", "Texture/Game/UI/boss_book",
        "Texture/Game/UI/weapon_shop", "Texture/Game/UI/equip_book", "Texture/Game/UI/name", "Texture/Game/UI/gift",
        "Texture/Game/UI/thanks",
    };

    /// <summary>The scene's root; its one child is "UI".</summary>
    public static Node Build()
    {
        var scene = new Node("MainScene");
        var ui = UiKit.Group(scene, "UI");
        ui.AddComponent<Main>();
        ui.AddComponent<ToastRelay>();
        ComfortsSetup.Attach(ui);
        UiKit.Panel(ui, "Background", UiTheme.Background, 0);

        var layout = UiKit.Group(ui, "Layout");
        var boss = BuildBoss(layout);
        boss.Name = "Boss";
        BuildTabContent(layout);
        BuildBottomMenu(layout);
        // The top bar comes last so it is drawn over, and takes the clicks before, the boss panel
        // that the notch layout slides it onto.
        BuildInfo(layout);
        FirstLevelHint.Attach(layout);
        layout.AddComponent<MainLayoutView>();

        BuildDialogLayer(ui);
        return scene;
    }

    private static void BuildTabContent(Node layout)
    {
        var content = UiKit.Group(layout, "TabContent").At(Margin, TabTop, CanvasWidth - 2 * Margin, TabHeight);
        Tab(BuildHeroTab(content), "Hero", shown: true);
        Tab(BuildBagTab(content), "Bag", shown: false);
        Tab(BuildRecruitTab(content), "Recruit", shown: false);
        Tab(BuildShopTab(content), "Shop", shown: false);
        Tab(BuildBuildingTab(content), "Building", shown: false);
        Tab(BuildMenuTab(content), "Menu", shown: false);
    }

    // Whatever a builder made, the bottom menu finds the panel by this name and it starts hidden
    // unless it is the first tab.
    private static void Tab(Node panel, string name, bool shown)
    {
        panel.Name = name;
        panel.SetActive(shown);
    }

    private static Label Caption(Node parent, string text) =>
        UiKit.Label(parent, "Text", text, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Center);
}

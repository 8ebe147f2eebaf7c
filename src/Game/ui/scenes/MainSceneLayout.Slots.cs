using Engine.Scene;

namespace Game;

// Where each feature's screen goes in the main scene. Each slot builds its subtree under the
// given parent and returns its root; the scene names the root ("Boss", "Hero", ...) and decides
// whether it starts shown.
public static partial class MainSceneLayout
{
    /// <summary>"Layout/Boss" (y 110..760): the boss screen and the fight (<see cref="BossViewLayout"/>).</summary>
    public static Node BuildBoss(Node layout) => layout.AddChild(BossViewLayout.Build());

    /// <summary>"Layout/TabContent/Hero": the hero list (<see cref="HeroManagerLayout"/>).</summary>
    public static Node BuildHeroTab(Node tabContent) => HeroManagerLayout.Build(tabContent);

    /// <summary>"Layout/TabContent/Bag": the bag.</summary>
    public static Node BuildBagTab(Node tabContent) => tabContent.AddChild(BagViewLayout.Build());

    /// <summary>"Layout/TabContent/Recruit": the recruit list (<see cref="RecruitViewLayout"/>).</summary>
    public static Node BuildRecruitTab(Node tabContent) => RecruitViewLayout.Build(tabContent);

    /// <summary>"Layout/TabContent/Shop": the shop.</summary>
    public static Node BuildShopTab(Node tabContent) => ShopLayout.Build(tabContent);

    /// <summary>"Layout/TabContent/Building": the building plots.</summary>
    public static Node BuildBuildingTab(Node tabContent) => BuildingLayout.Build(tabContent);

    /// <summary>"Layout/TabContent/Menu": the side-feature buttons.</summary>
    public static Node BuildMenuTab(Node tabContent) => MenuTabLayout.Build(tabContent);

    /// <summary>"Dialog/Qiandao": daily sign-in.</summary>
    public static Node BuildQiandao(Node dialogLayer) => dialogLayer.AddChild(QiandaoLayout.Build());

    /// <summary>"Dialog/Gonggao": the notice board, shown at the start of a new game.</summary>
    public static Node BuildGonggao(Node dialogLayer) => dialogLayer.AddChild(GonggaoLayout.Build());

    /// <summary>"Dialog/OfflineReward": what was earned while away.</summary>
    public static Node BuildOfflineReward(Node dialogLayer) => dialogLayer.AddChild(OfflineRewardLayout.Build());

    /// <summary>"Dialog/ChangeBoss": boss selection.</summary>
    public static Node BuildChangeBoss(Node dialogLayer) => dialogLayer.AddChild(ChooseBossLayout.Build());

    /// <summary>"Dialog/Thanks": the thanks screen.</summary>
    public static Node BuildThanks(Node dialogLayer) => dialogLayer.AddChild(ThanksLayout.Build());

    /// <summary>"Dialog/Fuli": gift codes.</summary>
    public static Node BuildFuli(Node dialogLayer) => dialogLayer.AddChild(FuliLayout.Build());

    /// <summary>"Dialog/Combine": combining items.</summary>
    public static Node BuildCombine(Node dialogLayer) => CombineLayout.Build(dialogLayer);

    /// <summary>"Dialog/ItemInfo": put a component implementing <see cref="IItemInfoDialog"/> on its root.</summary>
    public static Node BuildItemInfo(Node dialogLayer) => ItemInfoDialogLayout.Build(dialogLayer);

    /// <summary>"Dialog/HeroInfo": the hero info dialog (<see cref="HeroInfoDialogLayout"/>).</summary>
    public static Node BuildHeroInfo(Node dialogLayer) => HeroInfoDialogLayout.Build(dialogLayer);
}

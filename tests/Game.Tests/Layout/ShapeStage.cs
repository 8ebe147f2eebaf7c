/*
 * Brings a begun and loaded game to a repeatable, well-stocked state, opens one named screen and
 * hands back the node to measure. Play hides the notice, fills the global models through Stock,
 * switches to the tab the screen belongs to, then opens it by a direct call, a notification or the
 * dialog's own Open. Climb and Reclaim add progress for the screens that need it. The state sits
 * in static models, so a caller begins a game before Play and forgets it afterwards.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Game.Tests.Layout;

/// <summary>A game some hours in (heroes, a full bag), with one screen or dialog open, for the layout checks and pictures.</summary>
internal static class ShapeStage
{
    /// <summary>
    /// Play builds the menu button's path from these names ("Shop" gives "ShopBtn"), except
    /// HeroEquip, which is a view inside the Bag tab and is mapped to "Bag" first.
    /// </summary>
    public static readonly string[] Tabs = { "Hero", "Bag", "HeroEquip", "Recruit", "Shop", "Building", "Menu" };

    /// <summary>
    /// Each name needs its own case in Play: an unknown one falls to the default and returns the
    /// whole layout instead of a dialog. "Tower" is left to Play alone, since it opens the same
    /// node as ChangeBoss.
    /// </summary>
    public static readonly string[] Dialogs =
    {
        "Qiandao", "Gonggao", "ChangeBoss", "Thanks", "Fuli", "Combine", "Confirm", "ItemInfo", "HeroInfo", "Settings", "SaveManager",
        "BossTujian", "ZhuangbeiTujian", "Shuoming", "Stats", "BuildingChoose", "BuildingUpgrade", "OfflineReward", "BagTools",
        "Rebirth", "SoulShop", "Automation", "Achievements",
    };

    /// <summary>Opens the screen and returns the node whose subtree is what the player looks at.</summary>
    public static Node Play(Node ui, string screen)
    {
        // Hidden first so the notice doesn't lie over the wanted screen; asking for "Gonggao"
        // opens it again below.
        ui.Get("Dialog/Gonggao").SetActive(false);
        // Must come before the switch below, which reads the first bag item and the second hero by
        // index.
        Stock();
        // The arms are tried in order. "HeroEquip" is in Tabs but is caught by the first arm;
        // "Settings" is not in Tabs, so IndexOf gives -1 and it opens over "Hero"; "Shop" stands
        // for itself.
        string tab = screen switch
        {
            "ItemInfo" or "Combine" or "HeroEquip" => "Bag",
            "BuildingChoose" or "BuildingUpgrade" => "Building",
            _ when Array.IndexOf(Tabs, screen) < 0 => "Hero",
            _ => screen,
        };
        var menu = ui.Get<BottomMenu>("Layout/BottomMenu");
        menu.SwitchTab(ui.Get("Layout/BottomMenu/" + tab + "Btn"));
        switch (screen)
        {
            case "HeroEquip": ui.Get<global::Engine.Widgets.Toggle>("Layout/TabContent/Bag/Ops/Left/HeroEquipBtn").IsOn = true; return ui.Get("Layout");
            case "ItemInfo": DialogView.OpenItemInfoDialog(BagModel.equipmentList[0], ItemInfoEntryType.Package); return ui.Get("Dialog/ItemInfo");
            case "HeroInfo": DialogView.OpenHeroInfoDialog(HeroModel.heroList[1]); return ui.Get("Dialog/HeroInfo");
            case "Combine": return Open(ui, DialogType.Combine, "Combine");
            case "ChangeBoss": return Open(ui, DialogType.ChooseBoss, "ChangeBoss");
            // The climb comes before the dialog opens, so the chooser is filled from the tower's
            // state.
            case "Tower": Climb(12); return Open(ui, DialogType.ChooseBoss, "ChangeBoss");
            case "Qiandao": return Open(ui, DialogType.Qiandao, "Qiandao");
            case "Gonggao": return Open(ui, DialogType.Gonggao, "Gonggao");
            case "Thanks": return Open(ui, DialogType.Thanks, "Thanks");
            case "Fuli": return Open(ui, DialogType.FuliDuihuan, "Fuli");
            case "BossTujian": return Open(ui, DialogType.BossTujian, "BossTujian");
            case "ZhuangbeiTujian": return Open(ui, DialogType.ZhuangbeiTujian, "ZhuangbeiTujian");
            case "Shuoming": return Open(ui, DialogType.Shuoming, "Shuoming");
            case "Confirm":
                // The callback is empty, so confirming sells nothing; the text is only a sample to
                // lay out.
                DialogView.OpenConfirmDialog("出售所有", "一共出售3件物品,回收金币1.00万, 钻石0 是否出售?", static () => { });
                return ui.Get("Dialog/ConfirmDialog");
            case "Building": Reclaim(ui, 12); return ui.Get("Layout");
            case "BuildingChoose" or "BuildingUpgrade":
                // Reclaim builds on plots 0 and 1 and leaves plot 2 empty, so choosing a building
                // takes plot 2 and upgrading takes plot 0.
                Reclaim(ui, 3);
                var plot = BuildingModel.buildings[screen == "BuildingChoose" ? 2 : 0];
                Dispatcher.Instance.SendNotification(screen == "BuildingChoose" ? NoticeType.DialogBuildingChoose : NoticeType.DialogBuildingUpgrade, plot);
                return ui.Get("Dialog/" + screen);
            case "Settings": return SettingsDialog.Open()!.Node;
            case "Stats": return StatsDialog.Open()!.Node;
            case "Rebirth": return RebirthDialog.Open()!.Node;
            case "SoulShop": return SoulShopDialog.Open()!.Node;
            case "Automation": return AutomationDialog.Open()!.Node;
            case "Achievements": return AchievementsDialog.Open()!.Node;
            case "BagTools": return BagTools.Open()!.Node;
            case "OfflineReward":
                // The numbers are set by hand before Open, so the dialog shows the same reward in
                // each run, with no time away to credit.
                var reward = ui.Get<OfflineReward>("Dialog/OfflineReward");
                reward.offlineTime = 754;
                reward.killBossTimes = 38;
                reward.rewardmoney = 123_456_789;
                reward.rewardEquipmentList = BagModel.equipmentList.Take(10).ToList();
                reward.Open();
                return reward.Node;
            case "SaveManager": return SaveManagerDialog.Open()!.Node;
            default: return ui.Get("Layout");
        }
    }

    // The last boss beaten and the tower climbed to a floor, as a player past the given bosses has it.
    private static void Climb(int floors)
    {
        // The number of bosses is used as the last boss's id, which holds while ids run from 1
        // without gaps. Entering the tower counts as the first floor, so the loop starts at 1:
        // Climb(12) calls bornBoss 11 more times.
        var bosses = Global.bossModel;
        bosses.processBossID = Global.db.getCount<Boss>();
        bosses.curBossInfo = BossModel.CloneBoss(bosses.processBossID);
        bosses.bornBoss();
        bosses.EnterTower();
        for (int i = 1; i < floors; i++) bosses.bornBoss();
    }

    // Plots enough to fill the grid, the first two built, as a player some days in has them.
    private static void Reclaim(Node ui, int plots)
    {
        // Invokes the button's own handlers, so plots arrive as from a player's tap. Ask for at
        // least two, since plots 0 and 1 are built on afterwards.
        var reclaim = ui.Get<global::Engine.Widgets.Button>("Layout/TabContent/Building/Viewport/Content/Reclaim");
        for (int i = 0; i < plots; i++) reclaim.OnClick.Invoke();
        BuildingModel.TryBuild(BuildingModel.buildings[0], BuildingType.Mine);
        BuildingModel.TryBuild(BuildingModel.buildings[1], BuildingType.TrainShop);
    }

    /// <summary>
    /// Takes both type and node name because they can differ: ChooseBoss opens "ChangeBoss". The
    /// node is looked up right after the notification, without a frame between.
    /// </summary>
    private static Node Open(Node ui, DialogType type, string name)
    {
        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, type);
        return ui.Get("Dialog/" + name);
    }

    /// <summary>Seven heroes and a bag of 300 items, the same every time.</summary>
    public static void Stock()
    {
        Global.userModel.addMoney(2_000_000);
        (string Name, int Level, int Avatar)[] party =
        {
            ("李追风", 9, 12), ("王梦龙", 6, 23), ("张晚雪", 3, 31), ("汤硬扛", 16, 4), ("蒋夏晨", 14, 8), ("陶天空", 12, 17),
        };
        foreach (var (name, level, avatar) in party)
        {
            // These six join the hero a fresh game starts with. Levels count from 1, so level 16
            // takes upgrede(15).
            var hero = new Hero(name) { headImgID = avatar };
            hero.upgrede(level - 1);
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        }
        var rng = new Random(3);
        // Counts the bag, not the passes, so it ends only because the AddItem notice makes the
        // list grow. The fixed seed picks the same ids, 1 to 75, in the same order.
        while (BagModel.equipmentList.Count < Define.MaxGridCount)
        {
            var item = Global.db.GetEquipment(rng.Next(1, 76));
            item.InitProps();
            Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        }
        // A game some hours in has reached what it meets, as its next look would: no bonus arrives mid-test.
        AchievementBook.Check();
    }

    /// <summary>A point (canvas pixels) on the screen's first rows that shows their colour.</summary>
    public static (int X, int Y) RowPoint(string screen, bool wide) => (screen, wide) switch
    {
        ("Hero", false) => (40, 820),
        ("Hero", true) => (560, 130),
        _ => wide ? (1200, 660) : (360, 1270),
    };

    /// <summary>
    /// The colour expected at RowPoint for the same screen; it doesn't depend on the window's
    /// shape.
    /// </summary>
    public static Color RowColour(string screen) => screen switch
    {
        "Hero" => UiTheme.Panel,
        _ => UiTheme.PanelDark,
    };
}

using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The menu tab: "Panel/MenuList/Viewport/Content" with one picture button per side feature.</summary>
public static class MenuTabLayout
{
    /// <summary>Button name, caption and picture, in the order shown.</summary>
    public static readonly (string Button, string Caption, string Icon)[] Buttons =
    {
        ("Qiandao", "每日签到", "Texture/Game/UI/signin"),
        ("Gonggao", "公告", "Texture/Game/UI/notice"),
        ("BossTujian", "魔王图鉴", "Texture/Game/UI/boss_book"),
        ("ZhuangbeiTujian", "装备图鉴", "Texture/Game/UI/equip_book"),
        ("Shuoming", "游戏说明", "Texture/Game/UI/name"),
        ("FuliDuihuan", "福利兑换", "Texture/Game/UI/gift"),
        ("Thanks", "致谢", "Texture/Game/UI/thanks"),
        ("LiuHaiPing", LiuHaiPing.OpenCaption, "Texture/Game/UI/notch"),
        ("Settings", "设置", "Texture/Game/UI/settings"),
        ("Zhuansheng", RebirthOffer.Title, "Texture/Game/UI/rebirth"),
        ("Tongji", "统计", "Texture/Game/UI/hourglass"),
        ("SoulShop", SoulShopDialogLayout.Title, "Texture/Game/UI/soul_shop"),
        ("Automation", AutomationDialogLayout.Title, "Texture/Game/UI/automation"),
        ("Achievements", AchievementsDialogLayout.Title, "Texture/Game/UI/achievements"),
    };

    public static Node Build(Node tabContent)
    {
        var root = UiKit.Group(tabContent, "Menu");
        root.AddComponent<MenuTab>();
        var panel = UiKit.Panel(root, "Panel");
        var list = UiKit.Group(panel, "MenuList");
        list.Transform.Stretch(16, 16, 16, 100);
        var scroll = ScrollView.Create(list);
        var content = scroll.Content!;
        // Rows of five: every feature in sight without scrolling, the shortcuts below.
        var grid = content.AddComponent(new GridLayout
        {
            Columns = 5,
            CellSize = new Vector2(118, 124),
            Spacing = new Vector2(14, 12),
            Padding = Padding.All(2),
        });
        // The wide panel is a little wider and much shorter: the buttons take its whole width, centred.
        ShapeLayout.On(content, (_, wide) =>
        {
            grid.CellSize = new Vector2(wide ? 128 : 118, 124);
            grid.ChildAlignment = wide ? Alignment.Top : Alignment.TopLeft;
        });
        foreach (var (name, caption, icon) in Buttons)
        {
            var button = UiKit.IconButton(content, name, icon, caption, 56);
            if (name == "LiuHaiPing") button.Node.AddComponent<LiuHaiPing>();
            if (name == "Settings") button.AddClick(static () => SettingsDialog.Open());
            if (name == "Zhuansheng") button.AddClick(RebirthOffer.Open);
            if (name == "Tongji") button.AddClick(static () => StatsDialog.Open());
            if (name == "SoulShop") button.AddClick(static () => SoulShopDialog.Open());
            if (name == "Automation") button.AddClick(static () => AutomationDialog.Open());
            if (name == "Achievements") button.AddClick(static () => AchievementsDialog.Open());
        }

        // The keyboard's shortcuts, where a player looking for how to play finds them.
        var keys = UiKit.Label(panel, "Keys", SettingsDialogLayout.KeysText, UiTheme.SmallSize, UiTheme.TextDim);
        keys.Node.Transform.SetAnchors(0, 1, 1, 1).SetOffsets(24, 96, -24, 12);
        return root;
    }
}

/*
 * Drives the late-game panels as a player would, by clicking node paths and reading the texts
 * shown. Open starts the main scene, picks the tall or wide window, and enters a panel through the
 * menu tab; the tests then set stones or counters straight in the global models and check what the
 * panel shows. The theories with a wide flag run the same steps in both layouts, so node paths and
 * texts must not depend on the window's shape. The last theory reaches the same panels through the
 * rebirth dialog's links.
 */
namespace Game.Tests.Rebirth;

/// <summary>The soul-stone shop, the automation panel, the achievements panel and the rebirth dialog's ways to them, tall and wide.</summary>
public class LateGameScreenTests : UiTestBase
{
    /// <summary>
    /// The paths are put together from the layout classes' own names, so a renamed node is followed
    /// here; the child names after them are literal and must match the layout.
    /// </summary>
    private const string Menu = "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/";
    private const string Shop = "UI/Dialog/" + SoulShopDialogLayout.NodeName + "/Panel/";
    private const string Auto = "UI/Dialog/" + AutomationDialogLayout.NodeName + "/Panel/";
    private const string Book = "UI/Dialog/" + AchievementsDialogLayout.NodeName + "/Panel/";

    private void Open(bool wide, string button)
    {
        StartMainClosed();
        // Resizing comes before the first click, so the menu and the panel are both used in the
        // wide layout.
        if (wide) Host.ResizeWindow(1200, 675);
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click(Menu + button);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_shows_price_level_and_effect_refuses_without_stones_and_buys_with_them(bool wide)
    {
        Open(wide, "SoulShop");
        const string card = Shop + "List/Viewport/Content/SoulPower/";

        Assert.Equal("魂石商店", Host.Text(Shop + "Top/Title"));
        Assert.Equal("魂石:0", Host.Text(Shop + "Stones"));
        Assert.Equal("魂之力  Lv.0/100", Host.Text(card + "Name"));
        Assert.Equal("当前:无\n下一级:全体英雄攻击+10%", Host.Text(card + "Effect"));
        Assert.Equal("10魂石", Host.Text(card + "Buy/Text"));
        // This perk is read by its effect text alone: it unlocks a feature, while the card above
        // raises a percentage level by level.
        Assert.Equal("解锁自动升级:金币优先升级每金币攻击最多的英雄", Host.Text(Shop + "List/Viewport/Content/AutoLevel/Effect"));

        // No stones are held yet, so the click must only show the refusal and leave the level at
        // 0.
        Host.Click(card + "Buy");
        Assert.Contains("魂石不足", FloatTexts());
        Assert.Equal(0, SoulShop.Level(PerkKind.SoulPower));

        // 25 stones cover the first price of 10 and leave 15; the next level then costs 13.
        Global.rebirthModel.soulStone = 25;
        Host.Click(card + "Buy");

        Assert.Equal(1, SoulShop.Level(PerkKind.SoulPower));
        Assert.Equal("魂石:15", Host.Text(Shop + "Stones"));
        Assert.Equal("魂之力  Lv.1/100", Host.Text(card + "Name"));
        Assert.Equal("当前:全体英雄攻击+10%\n下一级:全体英雄攻击+20%", Host.Text(card + "Effect"));
        Assert.Equal("13魂石", Host.Text(card + "Buy/Text"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_automation_panel_keeps_an_unbought_switch_off_and_switches_a_bought_one_with_its_rule(bool wide)
    {
        Open(wide, "Automation");
        const string level = Auto + "Rows/Level/", sell = Auto + "Rows/Sell/";

        Assert.Equal("自动化", Host.Text(Auto + "Top/Title"));
        Assert.Equal("自动升级", Host.Text(level + "Name"));
        Assert.Equal("在魂石商店购买「自动升级」后解锁", Host.Text(level + "Rule"));
        // The switch can be clicked before the perk is bought, but the automation has to stay
        // inactive.
        Host.Click(level + "Switch");
        Assert.False(AutoPlay.IsActive(AutomationKind.Level));

        Global.rebirthModel.soulStone = 1000;
        // Buying goes through the model here, so the shop panel is not involved; the automation
        // panel is then closed and opened again before its rule is read.
        SoulShop.Buy(PerkKind.AutoLevel);
        SoulShop.Buy(PerkKind.AutoSell);
        Host.Click(Auto + "Top/Close");
        Host.Click(Menu + "Automation");
        Assert.Equal("金币优先升级每金币攻击最多的英雄", Host.Text(level + "Rule"));
        Host.Click(level + "Switch");
        Assert.True(AutoPlay.IsActive(AutomationKind.Level));

        Assert.Equal("品质:普通及以下", Host.Text(sell + "Grade/Text"));
        Assert.Equal("等级:比魔王低10级及以上", Host.Text(sell + "Gap/Text"));
        // One click moves each choice a single step: the grade from 普通 (0) to 优秀 (1), the level
        // gap from 10 to 20.
        Host.Click(sell + "Grade");
        Host.Click(sell + "Gap");
        Assert.Equal("品质:优秀及以下", Host.Text(sell + "Grade/Text"));
        Assert.Equal("等级:比魔王低20级及以上", Host.Text(sell + "Gap/Text"));
        // The stored settings must agree with the two button texts, since the texts alone would
        // not prove that the choice was kept.
        Assert.Equal((1, 20), (Global.rebirthModel.automation.sellGrade, Global.rebirthModel.automation.sellLevelGap));
        Host.Click(Auto + "Rows/Rebirth/Record");
        Assert.Equal("到达100级的魔王时转生", Host.Text(Auto + "Rows/Rebirth/Record/Text"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_achievements_panel_shows_progress_and_the_bonus_total(bool wide)
    {
        Open(wide, "Achievements");
        // Finds the first kill achievement by its axis, so the path does not rest on its position
        // in the list.
        string first = Book + "List/Viewport/Content/" + AchievementsDialogLayout.CardName(AchievementList.All.First(a => a.Axis == AchievementAxis.Kills)) + "/";

        Assert.Equal("成就", Host.Text(Book + "Top/Title"));
        Assert.Equal($"已达成 0/{AchievementList.All.Length} · 攻击+0%", Host.Text(Book + "Total"));
        Assert.Equal("屠魔·一", Host.Text(first + "Name"));
        Assert.Equal("击败魔王10次", Host.Text(first + "Goal"));

        Global.statsModel!.kills = 4;
        // The counter is written straight into the model, so frames have to run before the bar can
        // show it.
        Host.StepSeconds(1.1f);
        Assert.Equal("4 / 10", Host.Text(first + "Bar/Text"));

        // Ten kills is exactly the goal, so reaching it counts as done; the bar, the total and the
        // floating text must all report the same 1%.
        Global.statsModel.kills = 10;
        Host.StepSeconds(2.1f);
        Assert.Equal("已达成 · 攻击+1%", Host.Text(first + "Bar/Text"));
        Assert.Equal($"已达成 1/{AchievementList.All.Length} · 攻击+1%", Host.Text(Book + "Total"));
        Assert.Contains("达成成就「屠魔·一」 攻击+1%", FloatTexts());
    }

    [Theory]
    [InlineData("Shop", SoulShopDialogLayout.NodeName)]
    [InlineData("Automation", AutomationDialogLayout.NodeName)]
    [InlineData("Achievements", AchievementsDialogLayout.NodeName)]
    public void The_rebirth_dialog_leads_to_the_shop_the_automation_and_the_achievements(string link, string dialog)
    {
        StartMainClosed();
        // The boss after the first one at the unlock level is now the one to fight, which means
        // that one was beaten and rebirth is open.
        Global.bossModel.processBossID = Global.db.FindAll<Boss>().First(b => b.level >= RebirthModel.UnlockLevel).id + 1;
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click(Menu + "Zhuansheng");
        Host.Click("UI/Dialog/" + RebirthDialogLayout.NodeName + "/Panel/Links/" + link);

        Assert.True(Shown("UI/Dialog/" + dialog));
    }
}

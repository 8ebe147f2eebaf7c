/*
 * Checks the rebirth button and its confirm dialog from the player's side. Both tests start the
 * main scene, open the menu tab and click the same button; the boss reached beforehand decides
 * whether a floating hint or the dialog appears. The second test goes on to confirm, then reads
 * the models and the gold display.
 */
namespace Game.Tests.Rebirth;

public class RebirthScreenTests : UiTestBase
{
    private const string Button = "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/Zhuansheng";
    private const string Confirm = "UI/Dialog/" + RebirthDialogLayout.NodeName;

    [Fact]
    public void Before_a_level_100_boss_is_beaten_the_button_says_what_opens_it()
    {
        StartMainClosed();
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click(Button);

        Assert.Equal(new[] { "击败100级的魔王后开启转生" }, FloatTexts());
        // The refusal is only a hint: the dialog must not even be created.
        Assert.Null(Host.Find(Confirm));
    }

    [Fact]
    public void The_confirm_states_what_goes_what_stays_and_the_stones_then_the_game_comes_back_reborn()
    {
        StartMainClosed();
        // The first boss of level 110 is unlocked: the rebirth pays (110 - 50)² / 100 = 36 stones.
        int beyond = Global.db.FindAll<Boss>().First(b => b.level >= 100).id + 1;
        Global.bossModel.processBossID = Global.db.FindAll<Boss>().First(b => b.level == 110).id;
        // Makes sure that this boss really lies past the one that opens rebirth, or the dialog
        // would not appear.
        Assert.True(Global.bossModel.processBossID > beyond);
        Global.userModel.money = 999;
        // Stones already held keep the payment and the total apart in the text: 36 paid, 7 + 36 =
        // 43 in all.
        Global.rebirthModel.soulStone = 7;
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click(Button);

        Assert.True(Shown(Confirm));
        Assert.Equal("转生", Host.Text(Confirm + "/Panel/Top/Title"));
        Assert.Equal("失去:魔王进度(回到第1关)、英雄等级(回到1级)、全部金币\n" +
            "保留:英雄、包裹和穿戴的装备、钻石、建筑、图鉴和统计、魂石商店的加成、自动化和成就\n" +
            "获得魂石36颗,共43颗\n每颗魂石永久增加伤害和金币2%",
            Host.Text(Confirm + "/Panel/Content/Text"));

        Host.Click(Confirm + "/Panel/Rebirth");
        Host.Step();
        Host.Step();

        Assert.Equal((1, 43L), (Global.rebirthModel.rebirthCount, Global.rebirthModel.soulStone));
        Assert.Equal((1, 0L), (Global.bossModel.processBossID, Global.userModel.money));
        Assert.Equal("0", Host.Text("UI/Layout/Info/Money/Text"));
    }
}

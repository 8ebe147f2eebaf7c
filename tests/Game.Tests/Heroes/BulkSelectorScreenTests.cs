/*
 * Drives the hero screen's bulk row, card buttons and confirmation dialog by clicks, then compares
 * labels, levels and gold. A typical test calls StartMain, sets the gold, picks an amount and
 * steps the host so that the button shows the new count and price. Pressing it either buys at once
 * or opens the confirmation, depending on the share of the gold spent and on a player setting.
 * Tests that change this setting reset the static store on Dispose.
 */
using Engine.Widgets;

namespace Game.Tests.Heroes;

/// <summary>The bulk-levelling row above the hero list and what the cards' buttons then buy.</summary>
public class BulkSelectorScreenTests : HeroScreenTestBase
{
    private const string Bulk = "UI/Layout/TabContent/Hero/Bulk";

    private string ButtonText => Host.Text(Card(OwnHero) + "/Upgrade/Text");

    /// <summary>
    /// Level n costs (n-1)^4 + 30. Ten levels from level 1 cost 15633, shown as 1.56万, and a
    /// hundred cost 1950336330, shown as 19.50亿. With 100 gold, Max buys two for 30 + 31 = 61, as
    /// the third at 46 would need 107.
    /// </summary>
    [Theory]
    [InlineData("Ten", 15633L, "升级×10\n1.56万金币", 11)]
    [InlineData("Hundred", 2_000_000_000L, "升级×100\n19.50亿金币", 101)]
    [InlineData("Max", 100L, "升级×2\n61金币", 3)]
    public void A_chosen_amount_shows_its_count_and_total_and_one_press_buys_it(string choice, long gold, string label, int level)
    {
        StartMain();
        Global.userModel.money = gold;
        Host.Click($"{Bulk}/{choice}");
        Host.Step();

        Assert.Equal(label, ButtonText);
        Host.Click(Card(OwnHero) + "/Upgrade/Button");
        // Each spends more than half the gold: asked first.
        Assert.Equal(1, OwnHero.level);
        Host.Click(Confirm + "/Panel/Bottom/Confirm");

        Assert.Equal(level, OwnHero.level);
    }

    [Fact]
    public void A_bulk_button_greys_while_the_gold_is_short_and_lights_up_when_it_is_not()
    {
        StartMain();
        Global.userModel.money = 100;
        Host.Click($"{Bulk}/Ten");
        Host.Step();
        string button = Card(OwnHero) + "/Upgrade/Button";
        Assert.False(Host.Get<LongPressButton>(button).Interactable);

        // A greyed button still answers a press: it says the gold is short and leaves level and
        // gold as they were.
        Host.Click(button);
        Assert.Equal((1, 100L), (OwnHero.level, Global.userModel.money));
        Assert.Contains("金币不足", FloatTexts());

        // 20000 covers the 15633 for ten levels. The button follows the gold on the next step,
        // with no new choice of amount.
        Global.userModel.money = 20000;
        Host.Step();
        Assert.True(Host.Get<LongPressButton>(button).Interactable);
    }

    /// <summary>
    /// 1000 gold is short of ten levels, yet the label still names the fixed amount. Max would
    /// reach five levels for 504, since the sixth brings the total to 1159; the prefix leaves that
    /// count open.
    /// </summary>
    [Theory]
    [InlineData(true, false, "升级×10")]
    [InlineData(false, true, "升级×100")]
    [InlineData(true, true, "升级×")] // Max: as many as the gold buys
    public void Held_modifiers_change_the_amount_until_let_go(bool shift, bool control, string prefix)
    {
        StartMain();
        Global.userModel.money = 1000;
        Host.Input.ShiftDown = shift;
        Host.Input.ControlDown = control;
        Host.Step();
        Assert.StartsWith(prefix, ButtonText);
        Assert.Equal(UiTheme.Gold, Host.Get<Image>($"{Bulk}/{(shift && control ? "Max" : shift ? "Ten" : "Hundred")}").Color);

        Host.Input.ShiftDown = Host.Input.ControlDown = false;
        Host.Step();
        Assert.Equal("升级\n30金币", ButtonText);
    }

    [Fact]
    public void Upgrade_all_levels_the_roster_from_its_button()
    {
        StartMain();
        var other = AddHero("李追风");
        // Enough for three purchases: both heroes from 1 to 2 at 30 each, and the own hero from 2
        // to 3 at 31. The other hero's second level stays out of reach.
        Global.userModel.money = 30 + 30 + 31;
        Host.Step();

        Host.Click($"{Bulk}/UpgradeAll");
        Host.Click(Confirm + "/Panel/Bottom/Confirm");

        Assert.Equal((3, 2, 0L), (OwnHero.level, other.level, Global.userModel.money));
        Assert.Equal("3", Host.Text(Props(OwnHero) + "/Level/Text"));
    }
}

/// <summary>A bulk level-up that spends more than half the gold asks first, with its cost and the 秒伤 it brings.</summary>
public class BulkSpendConfirmTests : HeroScreenTestBase
{
    private const string Bulk = "UI/Layout/TabContent/Hero/Bulk";

    public override void Dispose()
    {
        // The setting lives in a static store, so without this reset a switched-off confirmation
        // would carry over into later tests.
        PlayerSettingsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void Upgrade_all_of_most_of_the_gold_shows_the_cost_and_dps_before_and_after_and_cancel_buys_nothing()
    {
        StartMain();
        // Without crits the 秒伤 is plain attack over the strike interval: 20 / 2 = 10 before and 64
        // / 2 = 32 after.
        OwnHero.baseProp[PropType.Crit] = 0;
        Global.userModel.money = 30 + 31;
        Host.Step();

        Host.Click($"{Bulk}/UpgradeAll");

        Assert.True(Host.Get(Confirm).ActiveInHierarchy);
        // Level 1 to 3: attack 20 to 64, a strike every 2 s.
        Assert.Equal("将花费 61金币 (现有 61金币)\n秒伤 10 → 32", Host.Text(Confirm + "/Panel/Content/Text"));
        Host.Click(Confirm + "/Panel/Bottom/Cancel");
        Assert.Equal((1, 61L), (OwnHero.level, Global.userModel.money));
    }

    /// <summary>
    /// The limit is strict: with 31265 gold half is 15632.5, so a price of 15633 is already more
    /// and asks. The last case spends all the gold and still buys at once.
    /// </summary>
    [Theory]
    [InlineData(31266L, true, true)]  // ten levels for 15633: half, not more
    [InlineData(31265L, true, false)]
    [InlineData(15633L, false, true)] // the confirmation switched off
    public void Half_the_gold_or_less_or_the_confirmation_off_buys_at_once(long gold, bool confirm, bool atOnce)
    {
        StartMain();
        PlayerSettingsStore.Change(s => s.confirmBulkSpend = confirm);
        Global.userModel.money = gold;
        Host.Click($"{Bulk}/Ten");
        Host.Step();
        Host.Click(Card(OwnHero) + "/Upgrade/Button");

        // The dialog and the purchase exclude each other: while it is open no level may have been
        // bought yet.
        Assert.Equal(!atOnce, Host.Get(Confirm).ActiveInHierarchy);
        Assert.Equal(atOnce, OwnHero.level > 1);
    }
}

/// <summary>Dismissing without being asked, once the player switched that confirmation off.</summary>
public class DismissWithoutConfirmTests : HeroScreenTestBase
{
    public override void Dispose()
    {
        PlayerSettingsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_fire_button_dismisses_at_once()
    {
        StartMain();
        // Set before the press on Fire, which then has to dismiss the hero without opening the
        // dialog.
        PlayerSettingsStore.Change(s => s.confirmDismiss = false);
        var second = AddHero("李追风");
        Host.Step();

        Host.Click(Card(second) + "/HeroBase/Content/Avatar");
        Host.Click(InfoDialog + "/Panel/Bottom/Fire");

        Assert.False(Host.Get(Confirm).ActiveInHierarchy);
        Assert.Equal([OwnHero], HeroModel.heroList);
    }
}

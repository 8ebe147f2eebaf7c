/*
 * Runs tooltips in the full main scene with a simulated pointer. Hover puts the pointer on a node,
 * and stepping the clock past the delay brings up the one shared tooltip node. The tests then read
 * its text and rectangle, and click to see that the control below still reacts.
 */
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>Tooltips in the real main scene: the delay, the place, and that clicks go through.</summary>
public class TooltipScreenTests : HeroScreenTestBase
{
    private const string Tip = "UI/Tooltip";

    /// <summary>
    /// Aims at the node's centre and leaves the pointer there, so time stepped afterwards counts as
    /// resting on it.
    /// </summary>
    private void Hover(string path)
    {
        var rect = Host.Get(path).Transform.CanvasRect;
        Host.Input.PointerX = rect.X + rect.Width / 2;
        Host.Input.PointerY = rect.Y + rect.Height / 2;
        Host.Step();
    }

    [Fact]
    public void Resting_on_a_heros_attack_shows_its_breakdown_after_a_short_delay()
    {
        StartMain();
        Hover(Props(OwnHero) + "/Attack");
        Host.StepSeconds(0.2f);
        // Passes both when the tooltip node does not exist yet and when it exists but is hidden.
        Assert.True(Host.Find(Tip) is not { ActiveSelf: true });

        // With the 0.2 s before, the pointer has now rested about 0.6 s, so the delay must lie
        // between the two.
        Host.StepSeconds(0.4f);

        Assert.True(Host.Get(Tip).ActiveSelf);
        Assert.Equal("攻击力\n等级 +20\n合计 20", Host.Text(Tip + "/Text"));
        var tip = Host.Get(Tip).Transform.CanvasRect;
        Assert.True(tip.X >= 0 && tip.Y >= 0 && tip.X + tip.Width <= 720 && tip.Y + tip.Height <= 1280, $"inside the canvas: {tip}");
        // The conditional gives null when the image ignores the pointer, and otherwise a text that
        // explains the failure.
        Assert.Null(Host.Get(Tip).GetComponent<Image>()!.RaycastTarget ? "takes the pointer" : null);
    }

    [Fact]
    public void The_teams_dps_says_it_counts_crits_and_a_click_on_it_still_strikes_the_boss()
    {
        StartMain();
        Host.Get("UI/Layout/Boss").SetActive(true);
        Host.Step();
        const string rates = "UI/Layout/Boss/DisplayArea/Rates";
        Hover(rates);
        Host.StepSeconds(0.6f);
        Assert.True(Host.Get(Tip).ActiveSelf);
        Assert.Contains("计入暴击", Host.Text(Tip + "/Text"));

        BigNum hp = Global.bossModel.curBossInfo!.hp;
        Host.Click(rates);
        // The click may also finish off the first boss. The next one can have more health, so a
        // changed id counts as a hit too.
        Assert.True(Global.bossModel.curBossInfo!.hp < hp || Global.bossModel.curBossInfo.id != 1);
    }

    [Fact]
    public void A_tooltip_near_the_edge_stays_inside_and_a_click_under_it_still_lands()
    {
        StartMain();
        Global.userModel.money = 30;
        Host.StepSeconds(1.1f);
        Hover(Props(OwnHero) + "/Speed");
        Host.StepSeconds(0.6f);
        Assert.True(Host.Get(Tip).ActiveSelf);
        var tip = Host.Get(Tip).Transform.CanvasRect;
        Assert.True(tip.Y + tip.Height <= 1280 && tip.X + tip.Width <= 720);

        Host.Click(Card(OwnHero) + "/Upgrade/Button");

        Assert.Equal(2, OwnHero.level);
        // The click both reaches the button and hides the tooltip.
        Assert.False(Host.Get(Tip).ActiveSelf);
    }
}

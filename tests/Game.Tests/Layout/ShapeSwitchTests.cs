/*
 * Runs the main scene headless with the bag open over a running fight, then changes the window's
 * shape and checks the live state. The constructor and Dispose bracket each test, as xUnit makes a
 * new instance for each one. AssertKept holds the checks shared by both directions of the switch,
 * comparing the global boss model with what the scene shows.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Layout;

/// <summary>Dragging the window from tall to wide and back in the middle of a fight: nothing the player had is lost.</summary>
public sealed class ShapeSwitchTests : IDisposable
{
    private readonly HeadlessHost _host;

    public ShapeSwitchTests()
    {
        // The order matters: the game's models have to exist before the scene loads, and the scene
        // before Play can open the tab.
        ShapeGame.Begin("shape-switch", 5);
        _host = MainSceneHost.Start(clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        ShapeStage.Play(_host.Get("UI"), "Bag");
    }

    [Fact]
    public void A_resize_across_square_and_back_keeps_the_fight_the_tab_the_scroll_and_the_dialog()
    {
        _host.StepSeconds(3); // the heroes have been striking
        var boss = Global.bossModel.curBossInfo!;
        var grid = _host.Get<ScrollView>("UI/Layout/TabContent/Bag/Package");
        grid.ScrollOffset = new Vector2(0, 600);
        _host.Step();
        var item = BagModel.equipmentList[5];
        DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Package);
        _host.Step();
        // Read just before the switch. The heroes keep striking, so later readings may only be
        // equal or lower; being below the maximum already, a boss reborn at full HP would fail
        // AssertKept.
        BigNum hpBefore = boss.hp;
        Assert.True(hpBefore < boss.maxHP, "the fight is under way");

        _host.ResizeWindow(1200, 675);
        Assert.Equal(CanvasShape.Landscape, _host.App.CanvasSize);
        AssertKept(boss, hpBefore, item);
        // On the wide canvas the boss panel is the left column and the bag is beside it.
        var bossRect = _host.Get("UI/Layout/Boss").Transform.CanvasRect;
        var bagRect = _host.Get("UI/Layout/TabContent").Transform.CanvasRect;
        Assert.True(bossRect.Right <= bagRect.X && bossRect.Height > 500, $"boss {bossRect}, tabs {bagRect}");

        _host.StepSeconds(1);
        // Read again, because the second on the wide canvas may have cost the boss more HP.
        BigNum hpWide = boss.hp;
        _host.ResizeWindow(540, 960);
        Assert.Equal(CanvasShape.Portrait, _host.App.CanvasSize);
        AssertKept(boss, hpWide, item);
        Assert.True(_host.Get("UI/Layout/Boss").Transform.CanvasRect.Height < 200, "away from the heroes the boss panel is a strip");
    }

    [Fact]
    public void The_fight_goes_on_after_the_switch_and_taps_still_strike_the_boss()
    {
        _host.ResizeWindow(1200, 675);
        var boss = Global.bossModel.curBossInfo!;
        BigNum before = boss.hp;
        _host.Click("UI/Layout/Boss/ClickArea");
        // The strike may also kill the boss, and then a new one takes its place; either outcome
        // proves the click landed.
        Assert.True(boss.hp < before || Global.bossModel.curBossInfo != boss, "a click on the wide canvas's boss panel strikes");
    }

    /// <summary>
    /// Same compares references, so an equal copy of the boss or item would fail. The last check
    /// ties the drawn HP text to the model, which catches a label left behind by the new layout.
    /// </summary>
    private void AssertKept(Boss boss, BigNum hpAtLeastSpent, Equipment item)
    {
        Assert.Same(boss, Global.bossModel.curBossInfo);
        Assert.True(boss.hp <= hpAtLeastSpent);
        Assert.True(_host.Get("UI/Layout/TabContent/Bag").ActiveSelf, "the bag is still the open tab");
        Assert.Equal(600, _host.Get<ScrollView>("UI/Layout/TabContent/Bag/Package").ScrollOffset.Y, 1);
        Assert.True(_host.Get("UI/Dialog/ItemInfo").ActiveSelf, "the item dialog is still open");
        Assert.Same(item, _host.Get<ItemInfoDialog>("UI/Dialog/ItemInfo").equip);
        Assert.Contains(Util.ToChinaNumber(boss.hp), _host.Text("UI/Layout/Boss/DisplayArea/HP/Image/Text"));
    }

    /// <summary>
    /// Clears the static models, so the next test doesn't inherit this fight.
    /// </summary>
    public void Dispose() => ShapeGame.Forget();
}

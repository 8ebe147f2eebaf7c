/*
 * Presses building plots in the running main scene and checks that an empty plot opens the choice
 * dialog and a built one the upgrade dialog. OpenTab prepares the plots in BuildingModel before it
 * opens the tab; tests then set the gold, click, and compare the dialog texts with the model.
 * Prices, refusals for lack of gold, the level limit and the caps on effects are covered, and the
 * last test carries a built plot through a save.
 */
using Engine.Widgets;

namespace Game.Tests.Buildings;

/// <summary>The choice and upgrade dialogs in the real main scene, opened by pressing the plots.</summary>
public sealed class BuildingDialogTests : UiTestBase
{
    private const string Plots = "UI/Layout/TabContent/Building/Viewport/Content/";
    private const string Choose = "UI/Dialog/BuildingChoose";
    private const string Upgrade = "UI/Dialog/BuildingUpgrade";

    /// <summary>
    /// Built plots are added first and empty ones after them, which fixes the node names: one mine
    /// and one empty plot become buildItem_0 and buildItem_1.
    /// </summary>
    private void OpenTab(int emptyPlots, params (BuildingType Type, int Level)[] built)
    {
        StartMainClosed();
        foreach (var (type, level) in built)
        {
            var plot = BuildingModel.addBuilding();
            plot.status = BuildingStatus.Built;
            plot.type = type;
            plot.level = level;
        }
        for (int i = 0; i < emptyPlots; i++) BuildingModel.addBuilding();
        Host.Click("UI/Layout/BottomMenu/BuildingBtn");
        Host.Step();
    }

    [Fact]
    public void An_empty_plot_opens_the_choice_and_a_built_one_its_upgrade()
    {
        OpenTab(1, (BuildingType.Mine, 2));
        Host.Click(Plots + "buildItem_1");
        Host.Step();
        Assert.True(Shown(Choose));
        Assert.False(Shown(Upgrade));
        Assert.Equal("建造费用: 1.00万金币", Host.Text(Choose + "/Panel/Bottom/Cost"));
        foreach (var type in BuildingChooseLayout.Types)
            Assert.NotEqual("", Host.Text(Choose + "/Panel/Content/" + type + "/Rule"));

        Host.Click(Choose + "/Panel/Close");
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Assert.True(Shown(Upgrade));
        Assert.False(Shown(Choose));
        Assert.Equal("矿场", Host.Text(Upgrade + "/Panel/Top/Title"));
        Assert.Equal("等级: 2级 / 20级", Host.Text(Upgrade + "/Panel/Content/Level"));
    }

    [Theory]
    [InlineData(10000L, true)]
    [InlineData(9999L, false)]
    public void A_choice_costs_the_building_price_and_shows_its_name_and_level_on_the_plot(long gold, bool built)
    {
        // The price is 10,000, so the two rows stand exactly at it and one gold short. The refused
        // case has to keep the gold, the empty plot and the open dialog.
        OpenTab(1);
        Global.userModel.money = gold;
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Host.Click(Choose + "/Panel/Content/TrainShop/Build");
        Host.Step();

        var plot = BuildingModel.getBuilding(0);
        Assert.Equal(built, plot.status == BuildingStatus.Built);
        Assert.Equal(built ? 0 : gold, Global.userModel.money);
        Assert.Equal(!built, Shown(Choose));
        Assert.Equal(built ? "训练场" : "空地", Host.Text(Plots + "buildItem_0/Name"));
        Assert.Equal(built ? "1级" : "", Host.Get<Label>(Plots + "buildItem_0/Level").Text);
        Assert.Equal(built ? Array.Empty<string>() : new[] { "金币不足" }, FloatTexts());
    }

    // Levels 1 to 4 cost 4万, 16万 and 64万: 84万 for all three.
    [Theory]
    [InlineData(840_000L, 4, 0L, 0)]
    [InlineData(839_999L, 3, 639_999L, 1)]
    [InlineData(200_000L, 3, 0L, 1)]
    [InlineData(39_999L, 1, 39_999L, 3)]
    public void Three_upgrades_in_a_row_as_far_as_the_gold_goes(long gold, int level, long left, int refusals)
    {
        OpenTab(0, (BuildingType.Market, 1));
        Global.userModel.money = gold;
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Assert.Equal("出售装备金币+10%", Host.Text(Upgrade + "/Panel/Content/Effects/Now"));
        Assert.Equal("出售装备金币+20%", Host.Text(Upgrade + "/Panel/Content/Effects/Next"));
        Assert.Equal("4.00万金币", Host.Text(Upgrade + "/Panel/Content/Effects/Cost"));

        // The button is pressed three times whatever the gold. With 200,000 the first two presses
        // take 40,000 and 160,000, reaching level 3 with nothing left, and the third is refused.
        // With 839,999 the last press is one gold short of 640,000.
        for (int i = 0; i < 3; i++) Host.Click(Upgrade + "/Panel/Bottom/Upgrade");
        Host.Step();

        Assert.Equal(level, BuildingModel.getBuilding(0).level);
        Assert.Equal(left, Global.userModel.money);
        Assert.Equal(level + "级", Host.Text(Plots + "buildItem_0/Level"));
        Assert.Equal($"等级: {level}级 / 20级", Host.Text(Upgrade + "/Panel/Content/Level"));
        Assert.Equal($"出售装备金币+{level * 10}%", Host.Text(Upgrade + "/Panel/Content/Effects/Now"));
        // Each refusal is said, but a repeat restarts the message still up rather than stacking copies.
        Assert.Equal(refusals == 0 ? Array.Empty<string>() : new[] { "金币不足" }, FloatTexts());
        Assert.True(Shown(Upgrade));
    }

    [Fact]
    public void A_building_at_the_top_level_cannot_be_upgraded()
    {
        OpenTab(0, (BuildingType.SacredShop, 20));
        // With this much gold, a refusal can only come from the level limit.
        Global.userModel.money = long.MaxValue;
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Assert.Equal("已满级", Host.Text(Upgrade + "/Panel/Content/Effects/Next"));
        Assert.Equal("离线收益上限24小时", Host.Text(Upgrade + "/Panel/Content/Effects/Now"));
        Assert.False(Host.Get<Button>(Upgrade + "/Panel/Bottom/Upgrade").Interactable);
        // Goes round the disabled button to show that the model itself refuses as well, without
        // taking gold.
        BuildingModel.TryUpgrade(BuildingModel.getBuilding(0));
        Assert.Equal(20, BuildingModel.getBuilding(0).level);
        Assert.Equal(long.MaxValue, Global.userModel.money);
    }

    [Theory]
    [InlineData(BuildingType.SacredShop, new[] { 12 }, true, "离线收益上限24小时")]
    [InlineData(BuildingType.SacredShop, new[] { 6, 6 }, true, "离线收益上限24小时")] // the plots of a type add up
    [InlineData(BuildingType.InnShop, new[] { 12 }, true, "招募刷新间隔1小时")]
    [InlineData(BuildingType.SacredShop, new[] { 11 }, false, "离线收益上限23小时")]
    [InlineData(BuildingType.InnShop, new[] { 11 }, false, "招募刷新间隔1小时5分钟")]
    public void A_building_whose_effect_is_at_its_cap_sells_no_more_levels(BuildingType type, int[] levels, bool capped, string now)
    {
        // One plot for each level given. The cap is reached by the sum over a type: sanctuaries go
        // from 12 to 24 hours at one hour a level, and taverns from 2 hours to 1 at five minutes a
        // level, so both stop at 12 levels.
        OpenTab(0, levels.Select(l => (type, l)).ToArray());
        Global.userModel.money = 1L << 50;
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Assert.Equal(now, Host.Text(Upgrade + "/Panel/Content/Effects/Now"));
        // The next effect reads as full although no plot here is near level 20, because another
        // level would change nothing.
        Assert.Equal(capped, Host.Text(Upgrade + "/Panel/Content/Effects/Next") == "已满级");
        Assert.Equal(!capped, Host.Get<Button>(Upgrade + "/Panel/Bottom/Upgrade").Interactable);

        BuildingModel.TryUpgrade(BuildingModel.getBuilding(0));
        // Only the pressed plot can change. For 6 and 6 it stays at 6, while a single 11 goes up
        // to 12.
        Assert.Equal(levels[0] + (capped ? 0 : 1), BuildingModel.getBuilding(0).level);
        // Gold is unchanged exactly when the upgrade was refused, so an upgrade given away free
        // would fail here too.
        Assert.Equal(capped, Global.userModel.money == 1L << 50);
    }

    [Fact]
    public void Built_levels_are_kept_in_the_save()
    {
        OpenTab(1);
        // Has to cover the building price of 10,000 and the first upgrade, which leaves at most
        // 40,000 for the latter.
        Global.userModel.money = 50_000;
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Host.Click(Choose + "/Panel/Content/Mine/Build");
        // The same plot is now built, so this click opens the upgrade dialog instead of the
        // choice.
        Host.Click(Plots + "buildItem_0");
        Host.Step();
        Host.Click(Upgrade + "/Panel/Bottom/Upgrade");
        // No save is requested explicitly, so quitting has to write it for the restart to find the
        // plot.
        Host.Quit();

        Restart();
        var plot = BuildingModel.getBuilding(0);
        Assert.Equal((BuildingStatus.Built, BuildingType.Mine, 2), (plot.status, plot.type, plot.level));
    }
}

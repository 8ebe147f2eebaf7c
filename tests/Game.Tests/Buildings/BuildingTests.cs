/*
 * Checks the building tab from its price formula up to its widgets. The pure price tests call
 * Util.QueryReclaimCost alone, while the rest prepare the static models (Global.userModel,
 * BuildingModel), build the tab in a headless host through ShowTab and then click or read by node
 * path. Model changes meant for the first display must come before ShowTab, because the Cost and
 * Reclaim helpers need the host it creates. Results are checked on both sides, in the models and
 * in the label texts.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Buildings;

public sealed class BuildingTests : SideTestBase
{
    /// <summary>
    /// Null until ShowTab runs, so a test that skips ShowTab must not use Cost or Reclaim.
    /// </summary>
    private HeadlessHost _host = null!;
    private Node _tab = null!;

    public BuildingTests() => Start();

    /// <summary>
    /// The rows follow ((n-1)^6 + n*10000) / 10000, cut to a whole number, times 10000. For 5
    /// plots, 4096 + 50000 gives 50000, so the power is still lost in the cut; for 6 plots, 15625 +
    /// 60000 = 75625 gives 70000, the first price above 10000 a plot.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 10000L)]
    [InlineData(2, 20000L)]
    [InlineData(5, 50000L)]
    [InlineData(6, 70000L)]
    [InlineData(7, 110000L)]
    [InlineData(8, 190000L)]
    [InlineData(9, 350000L)]
    [InlineData(10, 630000L)]
    public void Reclaim_cost_by_plots_owned(int plots, long cost) => Assert.Equal(cost, Util.QueryReclaimCost(plots));

    [Fact]
    public void Reclaim_cost_past_a_singles_range_keeps_growing()
    {
        // ((2^31-2)^6 + (2^31-1)*10000) / 10000, cut, times 10000: about 9.8079714e55.
        var cost = Util.QueryReclaimCost(int.MaxValue);
        // A single ends near 3.4e38, so an exponent of 55 shows that the sum did not overflow to
        // infinity on the way.
        Assert.Equal(55, cost.Exponent);
        Assert.Equal(9.8079714, cost.Mantissa, 1e-6);
    }

    private Node ShowTab()
    {
        // The tab is built under the Layout node and then stepped once before its content is
        // handed out; the paths in Cost and Reclaim rely on that place in the tree.
        _host = NewHost(out var ui);
        _tab = BuildingLayout.Build(ui.Get("Layout"));
        _host.Step();
        return _tab.Get("Viewport/Content");
    }

    private string Cost => _host.Text("UI/Layout/Building/Viewport/Content/Reclaim/Cost");

    private void Reclaim() => _host.Click("UI/Layout/Building/Viewport/Content/Reclaim");

    [Fact]
    public void A_new_game_has_no_plots_and_the_first_one_is_free()
    {
        var content = ShowTab();
        Assert.Equal("0金币", Cost);
        Assert.Equal(0, Global.userModel.money);
        Reclaim();
        // The second press meets a price of 10000 with no gold, so it must leave the single plot
        // alone and only log the refusal checked below.
        Reclaim();
        Assert.Single(BuildingModel.buildings);
        Assert.Equal("1.00万金币", Cost);
        // Order matters here: the plot rows come first and the Reclaim button stays last.
        Assert.Equal(new[] { "buildItem_0", "Reclaim" }, content.Children.Select(c => c.Name));
        Assert.Contains(Log.Recent, l => l.Text == "金币不够,需要10000,目前只有0");
    }

    [Theory]
    [InlineData(70000L, true)]
    [InlineData(69999L, false)]
    public void With_six_plots_the_seventh_costs_seventy_thousand(long gold, bool bought)
    {
        // Gold is set after these six calls, so the starting amount is exact whatever they do to
        // the money.
        for (int i = 0; i < 6; i++) BuildingModel.addBuilding();
        Global.userModel.money = gold;
        var content = ShowTab();
        Assert.Equal("7.00万金币", Cost);
        Reclaim();
        Assert.Equal(bought ? 7 : 6, BuildingModel.buildings.Count);
        // The two cases sit on either side of the limit: 70000 is just enough and leaves 0, while
        // 69999 is refused and stays untouched.
        Assert.Equal(bought ? 0 : gold, Global.userModel.money);
        Assert.Equal(bought ? "11.00万金币" : "7.00万金币", Cost);
        var names = content.Children.Where(c => c.Name != "Reclaim").Select(c => c.Name).ToArray();
        Assert.Equal(Enumerable.Range(0, BuildingModel.buildings.Count).Select(i => "buildItem_" + i), names);
        // A plot's id equals its index in the list, which getBuilding and the buildItem_ names
        // depend on.
        Assert.All(BuildingModel.buildings.Select((b, i) => (b, i)), p => Assert.Equal(p.i, p.b.id));
    }

    [Fact]
    public void Saved_plots_come_back_with_their_names_and_levels_and_a_press_asks_for_the_right_dialog()
    {
        BuildingModel.addBuilding();
        var built = BuildingModel.addBuilding();
        // Edits the object addBuilding returned; the plot read back after the restart shows that
        // this is the stored plot and not a copy.
        built.status = BuildingStatus.Built;
        built.type = BuildingType.Mine;
        built.level = 3;
        Util.writeSave();
        Restart();

        ShowTab();
        const string content = "UI/Layout/Building/Viewport/Content/";
        Assert.Equal(("空地", ""), (_host.Text(content + "buildItem_0/Name"), _host.Get<Label>(content + "buildItem_0/Level").Text));
        Assert.Equal(("矿场", "3级"), (_host.Text(content + "buildItem_1/Name"), _host.Text(content + "buildItem_1/Level")));

        // Created just before the clicks, so the recorded requests are those of the two presses:
        // the empty plot asks for the choice, the built one for the upgrade.
        var asks = new NoticeRecorder(NoticeType.DialogBuildingChoose, NoticeType.DialogBuildingUpgrade);
        _host.Click(content + "buildItem_0");
        _host.Click(content + "buildItem_1");
        Assert.Equal(new[] { NoticeType.DialogBuildingChoose, NoticeType.DialogBuildingUpgrade }, asks.Types);
        Assert.Equal(new[] { 0, 1 }, asks.Received.Select(r => ((Building)r.Msg!).id));
    }

    [Fact]
    public void A_chosen_building_turns_its_plot_into_a_level_one_building()
    {
        BuildingModel.addBuilding();
        ShowTab();
        // Sends the choice directly, with no dialog open, so the plot's change and its new label
        // depend on the notification alone.
        Dispatcher.Instance.SendNotification(NoticeType.BuildingChoose, new BuildChoose { id = 0, type = BuildingType.Market });
        var plot = BuildingModel.getBuilding(0);
        Assert.Equal((BuildingStatus.Built, BuildingType.Market, 1), (plot.status, plot.type, plot.level));
        Assert.Equal("市场", _host.Text("UI/Layout/Building/Viewport/Content/buildItem_0/Name"));
        Assert.Throws<ArgumentOutOfRangeException>(() => BuildingModel.getBuilding(1));
    }
}

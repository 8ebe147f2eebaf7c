/*
 * Follows a credited offline reward into its dialog. Each test starts a game, makes a host, sets
 * the last exit back in time and calls OfflineRewardCredit.Credit, then compares the dialog's
 * texts and nodes with the returned result. The dialog has to be mounted before the credit, and
 * the last test leaves it out to show that payment doesn't depend on it.
 */
using Engine.Hosting;

namespace Game.Tests.Offline;

public sealed class OfflineRewardDialogTests : SideTestBase
{
    [Fact]
    public void A_credited_reward_opens_the_dialog_with_its_numbers_and_the_close_button_clears_it()
    {
        Start();
        var host = NewHost(out var ui);
        var dialog = MountDialog(ui, OfflineRewardLayout.Build());
        // Held from before the credit, since kills move the game on to the next boss while the
        // dialog names the beaten one.
        var boss = Global.bossModel.curBossInfo!;
        var hero = HeroModel.heroList[0];
        // A million damage a second makes enough kills for items to drop, which the checks on the
        // item list need.
        hero.baseProp[PropType.Attack] = 1_000_000;
        hero.baseProp[PropType.BaseSpeed] = 1;
        // Longer than the twelve hours that are credited, so the dialog shows 43200 / 60 = 720
        // minutes.
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 50000;

        var result = OfflineRewardCredit.Credit(OffLineRewardType.Background)!;
        host.Step();

        Assert.True(dialog.ActiveInHierarchy);
        Assert.Equal("离线时间: 720分钟", host.Text("UI/Dialog/OfflineReward/Panel/Top/Time"));
        Assert.Equal($"打败[{boss.name}]{result.Numbers.Kills}次", host.Text("UI/Dialog/OfflineReward/Panel/Top/Times"));
        Assert.Equal("获得金币: " + Util.ToChinaNumber(result.Numbers.Money), host.Text("UI/Dialog/OfflineReward/Panel/Top/Money"));
        var content = host.Get("UI/Dialog/OfflineReward/Panel/Content/Package/Viewport/Content");
        Assert.Equal(result.Items.Count, content.ChildCount);
        Assert.True(result.Items.Count > 0);
        Assert.Equal($"获得装备: {result.Items.Count}件", host.Text("UI/Dialog/OfflineReward/Panel/Top/Items"));
        Assert.True(host.Get("UI/Dialog/OfflineReward/Panel/Content").ActiveInHierarchy);
        Assert.Equal(result.Items[0].name, content.GetChild(0).Get<global::Engine.Widgets.Label>("Name/Text").Text);

        host.Click("UI/Dialog/OfflineReward/Panel/Bottom/Button");
        // Half a second lets the closing finish. The dialog must end unrotated and without rows,
        // so the next reward starts from a clean state.
        host.StepSeconds(0.5f);

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, dialog.Transform.LocalEulerAngles);
        Assert.Equal(0, content.ChildCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_without_items_says_so_and_shows_no_empty_box(bool wide)
    {
        Start();
        var host = NewHost(out var ui);
        // Resized before the dialog is built and mounted, so it is laid out for the wide canvas
        // from the start.
        if (wide) host.ResizeWindow(1280, 720);
        var dialog = MountDialog(ui, OfflineRewardLayout.Build());
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 600;
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Empty(result.Items); // ten minutes of a new hero beat no boss
        host.Step();

        Assert.True(dialog.ActiveInHierarchy);
        Assert.Equal("获得装备: 无", host.Text("UI/Dialog/OfflineReward/Panel/Top/Items"));
        Assert.False(host.Get("UI/Dialog/OfflineReward/Panel/Content").ActiveInHierarchy);
        // Looks at what was drawn, not only at the node's state: no dark filled rectangle larger
        // than 500 by 400 may remain where the item box would be.
        Assert.DoesNotContain(host.Renderer.Records.ToArray(), r => r.Kind == DrawKind.FillRect && r.Color == UiTheme.PanelDark && r.Quad.Rect.Width > 500 && r.Quad.Rect.Height > 400);
    }

    [Fact]
    public void Without_the_dialog_in_the_scene_the_reward_is_still_paid_and_a_warning_logged()
    {
        Start();
        // The dialog is deliberately not mounted, so Credit finds nothing to open.
        NewHost(out _);
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 600;
        BigNum money = Global.userModel.money;
        Assert.NotNull(OfflineRewardCredit.Credit(OffLineRewardType.Offline));
        Assert.True(Global.userModel.money > money);
        // Matches only the level and the dialog's path, so the warning's wording may change.
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(OfflineReward.DialogPath));
    }
}

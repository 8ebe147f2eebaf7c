/*
 * Drives the undo toast through real clicks: a sale made in the bag screen brings it up, and the
 * tests then follow its countdown, its button, its disappearance and its place on the screen.
 * SellAllThroughTheBag is the common start and needs items given beforehand. Time for the offer
 * comes from Clock.SteadySeconds, which tests move by hand, and a Host.Step must follow before the
 * toast shows the change.
 */
using Engine.Widgets;

namespace Game.Tests.Items;

/// <summary>The toast that offers 撤销 after a sale, clicked in the real main scene.</summary>
public class UndoToastScreenTests : ItemScreenTestBase
{
    private const string Toast = "UI/UndoToast";

    public UndoToastScreenTests() => Clock.SteadySeconds = 50;

    private void SellAllThroughTheBag()
    {
        Host.Click("UI/Layout/BottomMenu/BagBtn");
        Host.Click(Bag + "/Ops/Right/SellAll");
        Host.Click(Confirm + "/Panel/Bottom/Confirm");
        Host.Step();
    }

    [Fact]
    public void After_sell_all_the_toast_counts_down_and_its_button_brings_the_items_back()
    {
        var items = Give(1, 2, 3);
        BigNum before = Global.userModel.money;
        SellAllThroughTheBag();
        Assert.Empty(Items);

        Assert.True(Host.Get(Toast).ActiveInHierarchy);
        Assert.Equal("已出售3件装备  10秒", Host.Text(Toast + "/Text"));
        Clock.SteadySeconds += 3.5;
        Host.Step();
        // Of the ten seconds 6.5 are left, and the part second is shown as a whole one, hence 7.
        Assert.Equal("已出售3件装备  7秒", Host.Text(Toast + "/Text"));

        Host.Click(Toast + "/Undo");

        Assert.Equal(items, Items);
        Assert.Equal(3, BagScreen.packageItemList.Count);
        Assert.Equal(before, Global.userModel.money);
        Assert.False(Host.Get(Toast).ActiveSelf);
        Assert.Equal("3/300", Host.Text(Bag + "/Ops/Middle/ItemCount"));
    }

    [Fact]
    public void The_toast_goes_after_ten_seconds_and_when_the_player_spends()
    {
        Give(1);
        SellAllThroughTheBag();
        Clock.SteadySeconds += 10.5;
        Host.Step();
        Assert.False(Host.Get(Toast).ActiveSelf);

        Give(2);
        SellAllThroughTheBag();
        // Shows that the second sale brought the toast back, so its absence below comes from the
        // upgrade and not from the earlier expiry.
        Assert.True(Host.Get(Toast).ActiveSelf);
        HeroModel.UpgradeHero(Own);
        Host.Step();
        Assert.False(Host.Get(Toast).ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toast_sits_on_the_tab_panel_and_no_message_floats_across_it(bool wide)
    {
        if (wide) Host.ResizeWindow(1200, 675);
        Give(1, 2, 3);
        SellAllThroughTheBag();
        for (int i = 1; i <= 6; i++) Util.ShowFloatMsg($"击杀奖励:{i}00");

        var toast = Host.Get(Toast).Transform.CanvasRect;
        var tabs = Host.Get("UI/Layout/TabContent").Transform.CanvasRect;
        var menu = Host.Get("UI/Layout/BottomMenu").Transform.CanvasRect;
        // Y grows downwards, so the toast's bottom edge must not lie below the top of the menu.
        Assert.True(toast.X >= tabs.X && toast.Right <= tabs.Right && toast.Bottom <= menu.Y, $"toast {toast} off the tab panel {tabs}");
        if (wide) Assert.False(Overlap(toast, Host.Get("UI/Layout/Boss").Transform.CanvasRect), "over the boss panel");
        // The messages move and fade over time, so their boxes are compared with the toast in each
        // of 300 frames, not only at the start.
        for (int frame = 0; frame < 300; frame++)
        {
            Host.Step();
            foreach (var msg in Host.Get("UI").Children)
                if (msg.Name == "FloatMsg" && msg.ActiveInHierarchy && !msg.IsDestroyPending)
                    Assert.False(Overlap(msg.Transform.CanvasRect, toast), $"frame {frame}: {msg.Get<Label>("Text").Text} over the toast");
        }
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at X 10 and another starting at 10 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(global::Engine.Rendering.RectF a, global::Engine.Rendering.RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

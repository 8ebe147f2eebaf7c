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
        long before = Global.userModel.money;
        SellAllThroughTheBag();
        Assert.Empty(Items);

        Assert.True(Host.Get(Toast).ActiveInHierarchy);
        Assert.Equal("已出售3件装备  10秒", Host.Text(Toast + "/Text"));
        Clock.SteadySeconds += 3.5;
        Host.Step();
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
        Assert.True(Host.Get(Toast).ActiveSelf);
        HeroModel.UpgradeHero(Own);
        Host.Step();
        Assert.False(Host.Get(Toast).ActiveSelf);
    }
}

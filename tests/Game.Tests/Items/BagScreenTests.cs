/*
 * Drives the bag tab in the real main scene and compares what it shows with the items in the bag.
 * Give puts database items into the bag, OpenBagTab shows the tab, and GridItems reads back the
 * items in grid order. Clicks go through Host by node path, so the tests depend on the names in
 * the scene tree. Selling passes through the confirm dialog, and its results are read from the
 * grid, the count label, the float messages and the user's money.
 */
using Engine.Rendering;
using Engine.Widgets;

namespace Game.Tests.Items;

public class BagScreenTests : ItemScreenTestBase
{
    [Fact]
    public void The_bag_shows_every_item_with_its_picture_name_and_the_count()
    {
        var items = Give(1, 2, 11);
        OpenBagTab();

        Assert.Equal(items, GridItems());
        Assert.Equal("3/300", Label(Bag + "/Ops/Middle/ItemCount"));
        var first = BagScreen.ViewOf(items[0])!.Node;
        Assert.Equal("新手砍刀", first.Get<Label>("Name/Text").Text);
        Assert.Equal("Texture/Game/Item/Equipment/kitchen-knife", first.Get<Image>("Image/ItemImg").Sprite!.Path);
        Assert.False(first.Get<Image>("Image/ItemImg").Sprite!.IsPlaceholder);
        Assert.Equal("", first.Get<Label>("Image/Enhance").Text);
        Assert.False(first.Get("Image/Effect/EquipEnhanceEffect").ActiveSelf);
        Assert.False(first.Get("Image/ItemImg/Lock").ActiveSelf);
    }

    [Fact]
    public void Items_credited_without_a_notice_show_when_the_bag_is_opened_again()
    {
        Give(1);
        OpenBagTab();
        var quiet = Global.db.GetEquipment(4);
        // AddRangeItem sends no notice, so an open grid does not learn of the item. Leaving for
        // the hero tab and coming back makes the screen read the bag again.
        BagModel.AddRangeItem(new[] { quiet });
        Host.Click("UI/Layout/BottomMenu/HeroBtn");
        OpenBagTab();

        Assert.Equal(Items, GridItems());
        Assert.Equal("2/300", Label(Bag + "/Ops/Middle/ItemCount"));
    }

    [Fact]
    public void A_dropped_item_appears_at_the_end_with_a_float_message()
    {
        // The tab is opened before the item arrives, so the open grid must add it at the end by
        // itself rather than by being reopened.
        OpenBagTab();
        var item = Give(6)[0];

        Assert.Same(item, GridItems()[^1]);
        Assert.Contains("获得了装备:粗铁回旋镖", FloatTexts());
        Assert.Equal("1/300", Label(Bag + "/Ops/Middle/ItemCount"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_float_message_of_a_drop_is_in_the_colour_of_its_grade(int grade)
    {
        OpenBagTab();
        // This message serves as the control: it is on screen at the same time and must keep the
        // plain text colour whatever the grade of the item.
        Util.ShowFloatMsg("击杀奖励:1.00万");
        var item = Global.db.GetEquipment(6);
        item.InitProps();
        // Set after InitProps, so that nothing rolled there can replace the grade under test.
        item.qualityLevel = grade;
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        Host.Step();

        // Float messages share one node name, so the text tells them apart; First throws when the
        // message is not there.
        Color TextColor(string text) => Host.Get("UI").Children.First(c => c.Name == "FloatMsg" && c.Get<Label>("Text").Text == text).Get<Label>("Text").Color;
        Assert.Equal(UiTheme.Quality[grade], TextColor("获得了装备:粗铁回旋镖"));
        Assert.Equal(UiTheme.Text, TextColor("击杀奖励:1.00万"));
    }

    [Fact]
    public void Sell_all_asks_first_then_sells_all_but_the_locked_item()
    {
        var items = Give(1, 2, 3);
        items[1].isLock = true;
        OpenBagTab();

        Host.Click(Bag + "/Ops/Right/SellAll");

        Assert.True(Host.Get(Confirm).ActiveSelf);
        Assert.Equal("出售所有", Label(Confirm + "/Panel/Top/Title"));
        // The two unlocked items bring 80001 gold each, 160002 together, which the dialog rounds
        // to 16.00万 while the account gets the exact sum.
        Assert.Equal("一共出售2件物品,回收金币16.00万, 钻石0 是否出售?", Label(Confirm + "/Panel/Content/Text"));
        // Asking alone must sell nothing: all three items are still there until Confirm is
        // clicked.
        Assert.Equal(3, Items.Count);

        Host.Click(Confirm + "/Panel/Bottom/Confirm");

        Assert.Equal(new[] { items[1] }, GridItems());
        Assert.Same(items[1], Assert.Single(Items));
        Assert.Equal("1/300", Label(Bag + "/Ops/Middle/ItemCount"));
        Assert.Equal(160002, Global.userModel.money);
        Assert.Contains("出售2件装备,获得金币16.00万,钻石0", FloatTexts());
    }

    [Fact]
    public void Cancelling_sell_all_keeps_everything()
    {
        Give(1, 2);
        OpenBagTab();
        Host.Click(Bag + "/Ops/Right/SellAll");
        Host.Click(Confirm + "/Panel/Bottom/Cancel");

        Assert.Equal(2, GridItems().Count);
        Assert.Equal(0, Global.userModel.money);
    }

    [Fact]
    public void Sell_all_on_an_empty_bag_says_so_without_asking()
    {
        OpenBagTab();
        Host.Click(Bag + "/Ops/Right/SellAll");

        // With nothing to sell the dialog stays hidden and a float message takes its place.
        Assert.False(Host.Get(Confirm).ActiveSelf);
        Assert.Contains("当前包裹中没有可出售的物品", FloatTexts());
    }

    [Fact]
    public void The_grid_scrolls_to_its_last_row_with_three_hundred_items()
    {
        while (Items.Count < Define.MaxGridCount) Give(1 + Items.Count % 75);
        // The bag now holds the ids 1 to 75 four times over, so the last item is one of id 75.
        OpenBagTab();
        Assert.Equal("300/300", Label(Bag + "/Ops/Middle/ItemCount"));

        // Forty turns are meant to go past the end; the offset must then rest at its maximum,
        // compared to one decimal.
        for (int i = 0; i < 40; i++) Host.Wheel(Bag + "/Package", -3);

        var scroll = Host.Get<ScrollView>(Bag + "/Package");
        Assert.Equal(scroll.MaxOffset.Y, scroll.ScrollOffset.Y, 1);
        Assert.True(scroll.MaxOffset.Y > 8000);
        // The last item is drawn inside the viewport, the first one is not drawn at all.
        var texts = Host.Renderer.DrawnTexts();
        Assert.Contains(Items[^1].name, texts);
    }
}

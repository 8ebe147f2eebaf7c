/*
 * Tests the item dialog as the player meets it: what it shows for an item, and what its enhance,
 * lock, sell and close buttons do. Most tests give an item, open the bag tab and click the item in
 * the grid; others open the dialog directly with the entry type they need, since that decides
 * which buttons appear. After an action the tests look at the item, the player's balance, the
 * dialog and the item's view in the bag, which must all agree. PropertyLines reads the list of
 * stats back from the dialog.
 */
using Engine.Widgets;

namespace Game.Tests.Items;

public class ItemInfoScreenTests : ItemScreenTestBase
{
    private const string Enhance = Info + "/Panel/BaseInfo/Content/Buttons/Enhance";

    [Fact]
    public void Opening_an_item_shows_its_numbers_and_the_bag_buttons()
    {
        var weapon = Give(11)[0];
        OpenBagTab();

        ClickInGrid(weapon);

        Assert.True(Host.Get(Info).ActiveSelf);
        Assert.Equal("青铜匕首", Label(Info + "/Panel/Top/Name"));
        Assert.Equal("10", Label(Info + "/Panel/BaseInfo/Content/Info/Level/Text"));
        Assert.Equal("普通", Label(Info + "/Panel/BaseInfo/Content/Info/Quality/Text"));
        Assert.Equal("0", Label(Info + "/Panel/BaseInfo/Content/Info/Enhance/Text"));
        Assert.Equal("100", Label(Enhance + "/Cost/Text"));
        // Level 10 without enhancement is worth 800000 + 1 gold, which the short form cuts to
        // 80.00万.
        Assert.Equal("80.00万", Label(Info + "/Panel/Price/Price/Text"));
        Assert.Equal("装备", Label(Info + "/Panel/Bottom/Equip/Text"));
        Assert.Equal("加锁", Label(Info + "/Panel/Bottom/Lock/Text"));
        // Taking belongs to the combine entry, so the button is hidden when the item is opened
        // from the bag.
        Assert.False(Host.Get(Info + "/Panel/Bottom/Take").ActiveSelf);
        Assert.Equal(new[] { "攻击:", "攻速:" }, PropertyLines().Select(l => l.Name));
        Assert.Equal(Util.ToChinaNumber(weapon.attack), PropertyLines()[0].Value);
    }

    [Fact]
    public void A_bag_item_is_compared_with_what_the_wearer_has_on_where_it_would_go()
    {
        var items = Give(11, 11, 11, 11, 11);
        // Four daggers on the hero, the weakest of them by attack is what the fifth would replace.
        for (int i = 0; i < 4; i++) items[i].baseProps[PropType.Attack] = 1000 * (i + 2);
        items[2].baseProps[PropType.Attack] = 500;
        items[4].baseProps[PropType.Attack] = 800;
        foreach (var item in items) item.baseProps[PropType.SpeedLevel] = 10;
        // Speed 4 against 10 on the worn items, while attack is 800 against 500: one stat gains
        // and the other loses.
        items[4].baseProps[PropType.SpeedLevel] = 4;
        OpenBagTab();
        for (int i = 0; i < 4; i++) WearFromGrid(items[i]);

        ClickInGrid(items[4]);

        string compare = Label(Info + "/Panel/Compare");
        // More attack, less speed: the damage a second, the measure, tells which weighs more (here the speed).
        Assert.StartsWith($"对比 {Own.name} 的 {items[2].name}  秒伤 <color={ItemCompareText.RedMark}>-", compare);
        // The expected figures are read through attack and prop, not from the base values set
        // above, so they are the ones the item itself reports.
        Assert.Equal($"{Util.ToChinaNumber(items[4].attack)}  <color={ItemCompareText.GreenMark}>+{Util.ToChinaNumber(items[4].attack - items[2].attack)}</color>", PropertyLines()[0].Value);
        long speed = items[4].prop(PropType.SpeedLevel), worn = items[2].prop(PropType.SpeedLevel);
        Assert.True(speed < worn);
        Assert.Equal($"{speed}  <color={ItemCompareText.RedMark}>-{worn - speed}</color>", PropertyLines()[1].Value);
    }

    [Fact]
    public void A_worn_item_shows_its_own_numbers_without_a_compare()
    {
        var weapon = Give(11)[0];
        OpenBagTab();
        WearFromGrid(weapon);

        // Opened directly with the entry type of a worn item, which spares the way through the
        // hero screen.
        DialogView.OpenItemInfoDialog(weapon, ItemInfoEntryType.HeroEquipment);
        Host.Step();

        Assert.False(Host.Get(Info + "/Panel/Compare").ActiveSelf);
        Assert.Equal(Util.ToChinaNumber(weapon.attack), PropertyLines()[0].Value);
    }

    [Theory]
    [InlineData(1, "优秀")]
    [InlineData(4, "传说")]
    public void The_dialog_names_the_grade_in_its_colour(int grade, string name)
    {
        var weapon = Give(11)[0];
        // Set before the bag is opened, so that the views are built with the grade already in
        // place.
        weapon.qualityLevel = grade;
        OpenBagTab();

        ClickInGrid(weapon);

        var label = Host.Get(Info + "/Panel/BaseInfo/Content/Info/Quality/Text").RequireComponent<Label>();
        Assert.Equal(name, label.Text);
        Assert.Equal(UiTheme.Quality[grade], label.Color);
        // The name at the top takes the colour of the grade too, not just the word for it.
        Assert.Equal(UiTheme.Quality[grade], Host.Get(Info + "/Panel/Top/Name").RequireComponent<Label>().Color);
    }

    [Fact]
    public void An_armour_item_has_no_property_lines()
    {
        var coat = Give(2)[0];
        OpenBagTab();
        ClickInGrid(coat);

        // This coat has no stats to list, so the dialog shows its no-properties node in place of
        // an empty space.
        Assert.Empty(PropertyLines());
        Assert.True(Host.Get(Info + "/Panel/NoProps").ActiveSelf);
    }

    [Fact]
    public void Enhancing_pays_diamonds_redraws_the_dialog_and_the_bag_view_then_refuses_without_diamonds()
    {
        var item = Give(1)[0];
        // Enough for one enhancement at 100 but not for two: the first click leaves 50 and the
        // second must change nothing.
        Global.userModel.diamond = 150;
        OpenBagTab();
        ClickInGrid(item);

        Host.Click(Enhance);

        Assert.Equal((1, 50L), (item.enhanceLevel, Global.userModel.diamond));
        Assert.Equal("1", Label(Info + "/Panel/BaseInfo/Content/Info/Enhance/Text"));
        // The cost shown is still 100, because it rises every ten levels.
        Assert.Equal("100", Label(Enhance + "/Cost/Text"));
        var view = BagScreen.ViewOf(item)!.Node;
        Assert.Equal(" +1", view.Get<Label>("Image/Enhance").Text);
        Assert.True(view.Get("Image/Effect/EquipEnhanceEffect").ActiveSelf);
        Assert.Equal(10, view.Get<Glow>("Image/Effect/EquipEnhanceEffect").StartSizeMultiplier);
        // The picture inside the dialog has its own enhancement label, separate from the one in
        // the bag view.
        Assert.Equal(" +1", Label(Info + "/Panel/BaseInfo/Content/EquipImage/Enhance"));

        Host.Click(Enhance);

        Assert.Equal((1, 50L), (item.enhanceLevel, Global.userModel.diamond));
        Assert.Contains("钻石不足", FloatTexts());
    }

    [Fact]
    public void A_level_one_item_at_its_cap_refuses_and_keeps_the_diamonds()
    {
        var item = Give(1)[0];
        // 5 is the cap for a level one item. With 1000 diamonds at hand, the cap is the one reason
        // left to refuse.
        item.enhanceLevel = 5;
        Global.userModel.diamond = 1000;
        OpenBagTab();
        ClickInGrid(item);

        Host.Click(Enhance);

        Assert.Equal((5, 1000L), (item.enhanceLevel, Global.userModel.diamond));
        Assert.Contains("此装备已经达到最大强化等级", FloatTexts());
    }

    [Fact]
    public void Locking_changes_the_caption_and_marks_both_pictures_unlocking_clears_them()
    {
        var item = Give(3)[0];
        OpenBagTab();
        ClickInGrid(item);
        // The node is fetched once and checked after both clicks, so locking has to update the
        // existing view and not replace it.
        var bagLock = BagScreen.ViewOf(item)!.Node.Get("Image/ItemImg/Lock");

        Host.Click(Info + "/Panel/Bottom/Lock");

        Assert.True(item.isLock);
        Assert.Equal("解锁", Label(Info + "/Panel/Bottom/Lock/Text"));
        Assert.True(bagLock.ActiveSelf);
        Assert.True(Host.Get(Info + "/Panel/BaseInfo/Content/EquipImage/ItemImg/Lock").ActiveSelf);

        Host.Click(Info + "/Panel/Bottom/Sell");
        Assert.Contains("该物品已经被锁定,无法出售", FloatTexts());
        // The refusal must leave the locked item where it was, not just show the message.
        Assert.Same(item, Assert.Single(Items));

        Host.Click(Info + "/Panel/Bottom/Lock");
        Assert.False(bagLock.ActiveSelf);
        Assert.Equal("加锁", Label(Info + "/Panel/Bottom/Lock/Text"));
    }

    [Fact]
    public void An_unenhanced_item_sells_at_the_first_click_and_the_dialog_closes()
    {
        var item = Give(1)[0];
        OpenBagTab();
        ClickInGrid(item);

        // Without enhancement there is no question: one click sells the item for 80000 + 1 gold.
        Host.Click(Info + "/Panel/Bottom/Sell");
        SettleDialogs();

        Assert.Empty(Items);
        Assert.Empty(GridItems());
        Assert.Equal(80001, Global.userModel.money);
        Assert.Contains("出售[新手砍刀]获得金币8.00万,钻石0", FloatTexts());
        Assert.False(Host.Get(Info).ActiveSelf);
        Assert.Equal("0/300", Label(Bag + "/Ops/Middle/ItemCount"));
    }

    [Fact]
    public void An_enhanced_item_asks_first_over_the_item_dialog_announcing_its_diamonds()
    {
        var item = Give(11)[0];
        // Any sale of this item pays back diamonds, 880 at +10, and the question must name them
        // before the player agrees.
        item.enhanceLevel = 10;
        OpenBagTab();
        ClickInGrid(item);

        Host.Click(Info + "/Panel/Bottom/Sell");

        Assert.True(Host.Get(Confirm).ActiveSelf);
        Assert.Equal("出售青铜匕首将获得金币85.90万,钻石880", Label(Confirm + "/Panel/Content/Text"));
        // Asking alone sells nothing; the item leaves the bag with the confirming click.
        Assert.Single(Items);
        // Clicking the confirm button only works if nothing covers it.
        Host.Click(Confirm + "/Panel/Bottom/Confirm");
        SettleDialogs();

        Assert.Empty(Items);
        Assert.Equal((859049L, 880L), (Global.userModel.money, Global.userModel.diamond));
        Assert.False(Host.Get(Info).ActiveSelf);
    }

    [Fact]
    public void Closing_folds_the_dialog_away_and_reopening_at_once_keeps_it_open()
    {
        var items = Give(1, 2);
        OpenBagTab();
        ClickInGrid(items[0]);
        Host.Click(Info + "/Panel/Top/Close");
        // Three steps are too few for the closing fold to end, so the dialog is still active and
        // is reopened in the middle of it.
        Host.Step(3);
        Assert.True(Host.Get(Info).ActiveSelf);

        // The entry type and the item are set before Open, so that the dialog comes up with the
        // new item.
        InfoDialog.entryType = ItemInfoEntryType.Package;
        InfoDialog.equip = items[1];
        InfoDialog.Open();
        SettleDialogs();

        // Once things have settled, the interrupted closing must not switch off the reopened
        // dialog.
        Assert.True(Host.Get(Info).ActiveSelf);
        Assert.Equal("新手大衣", Label(Info + "/Panel/Top/Name"));
        // Closing turns the dialog, so reopening has to bring the rotation back to zero or it
        // would stay tilted.
        Assert.Equal(System.Numerics.Vector3.Zero, Host.Get(Info).Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_combine_entry_shows_only_the_take_button()
    {
        var item = Give(1)[0];
        OpenBagTab();
        DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Combine);
        Host.Step();

        Assert.True(Host.Get(Info + "/Panel/Bottom/Take").ActiveSelf);
        foreach (var name in new[] { "Lock", "Equip", "Sell" }) Assert.False(Host.Get(Info + "/Panel/Bottom/" + name).ActiveSelf);
        // Enhancing remains possible from the combine entry; the three buttons at the bottom are
        // what it hides.
        Assert.True(Host.Get(Enhance).ActiveSelf);
    }

    /// <summary>
    /// Reads the lines in the order shown. The name is the label on the line itself and the value
    /// is the label on its Text child.
    /// </summary>
    private List<(string Name, string Value)> PropertyLines()
    {
        var list = new List<(string, string)>();
        foreach (var child in Host.Get(Info + "/Panel/MainInfo").Children)
            if (!child.IsDestroyPending) list.Add((child.RequireComponent<Label>().Text, child.Get<Label>("Text").Text));
        return list;
    }
}

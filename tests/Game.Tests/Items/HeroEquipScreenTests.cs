/*
 * Plays through wearing, taking off, selling and changing equipment on the hero screen, which
 * Toggle opens from the bag tab. Each test gives items, opens the bag, acts by clicks and then
 * compares the hero's equipment, the worn items shown, the bag grid and the labels. The hero shown
 * is shared between the two screens: paging changes it, and an item worn from the bag goes to that
 * hero. Dialogs have to settle before a test can check that they are closed.
 */
namespace Game.Tests.Items;

public class HeroEquipScreenTests : ItemScreenTestBase
{
    private const string Toggle = Bag + "/Ops/Left/HeroEquipBtn";
    private const string Attack = HeroEquip + "/Content/HeroInfo/Info/Attack";

    [Fact]
    public void Wearing_from_the_bag_moves_the_item_onto_the_shown_hero_and_raises_its_damage()
    {
        var items = Give(11, 2);
        OpenBagTab();
        // Taken before the item is worn, so that the label can be checked against the old damage
        // plus the item's attack.
        BigNum before = Own.attack;

        ClickInGrid(items[0]);
        Host.Click(Info + "/Panel/Bottom/Equip");
        SettleDialogs();

        Assert.Same(items[0], Assert.Single(Own.equipments));
        Assert.Equal(new[] { items[1] }, GridItems());
        Assert.False(Host.Get(Info).ActiveSelf);
        Host.Click(Toggle);
        Assert.True(Host.Get(HeroEquip).ActiveInHierarchy);
        Assert.Equal(new[] { items[0] }, WornShown());
        Assert.Equal("伤害:" + Util.ToChinaNumber(before + items[0].attack), Label(Attack));
        // Two items were given and one is worn, and worn items do not count towards the 300 places
        // of the bag.
        Assert.Equal("1/300", Label(Bag + "/Ops/Middle/ItemCount"));
    }

    [Fact]
    public void Taking_off_puts_the_same_item_back_at_the_end_of_the_bag_and_lowers_the_damage()
    {
        var items = Give(11, 2, 3);
        OpenBagTab();
        BigNum before = Own.attack;
        WearFromGrid(items[0]);
        Host.Click(Toggle);

        // The hero wears one item, so this path can mean no other view.
        Host.Click(HeroEquip + "/Content/Equips/EquipmentItem/Image");
        // The same button wears and takes off; its caption depends on where the item was opened
        // from.
        Assert.Equal("卸下", Label(Info + "/Panel/Bottom/Equip/Text"));
        Host.Click(Info + "/Panel/Bottom/Equip");
        SettleDialogs();

        Assert.Empty(Own.equipments);
        Assert.Empty(WornShown());
        // The item was first in the grid before it was worn. It comes back behind the other two,
        // because taking off appends it to the bag.
        Assert.Equal(new[] { items[1], items[2], items[0] }, GridItems());
        Assert.Equal(Items, GridItems());
        Assert.Equal("伤害:" + Util.ToChinaNumber(before), Label(Attack));
    }

    [Fact]
    public void The_best_buttons_dress_the_hero_shown_or_every_hero_from_the_bag_and_both_screens_follow()
    {
        var second = Recruit("李追风");
        // Ten daggers of one kind: four go to each hero and two remain. As they are equally good,
        // none is worth swapping, which is why the last press finds nothing better.
        var items = Give(11, 11, 11, 11, 11, 11, 11, 11, 11, 11);
        OpenBagTab();
        Host.Click(Toggle);

        Host.Click(HeroEquip + "/Content/HeroInfo/Best");
        Host.Step();
        Assert.Equal(Define.MaxHeroEquipmentNum, Own.equipments.Count);
        // The button for the shown hero must leave the rest of the roster bare.
        Assert.Empty(second.equipments);
        Assert.Equal(Own.equipments, WornShown());
        Assert.Contains(string.Format(HeroEquipView.BestDone, Define.MaxHeroEquipmentNum), FloatTexts());

        Host.Click(HeroEquip + "/Content/HeroInfo/BestAll");
        Host.Step();
        Assert.Equal(Define.MaxHeroEquipmentNum, second.equipments.Count);
        Assert.Equal(items.Count - 2 * Define.MaxHeroEquipmentNum, Items.Count);
        Assert.Equal(Items, GridItems());
        Host.Click(HeroEquip + "/Content/HeroInfo/BestAll");
        Assert.Contains(HeroEquipView.NothingBetter, FloatTexts());
    }

    [Fact]
    public void A_fifth_item_is_refused_with_the_dialog_left_open()
    {
        // A hero has four places, so the first four items fit and the fifth has to be refused
        // without leaving the bag.
        var items = Give(1, 2, 3, 4, 5);
        OpenBagTab();
        for (int i = 0; i < 4; i++) WearFromGrid(items[i]);

        ClickInGrid(items[4]);
        Host.Click(Info + "/Panel/Bottom/Equip");
        SettleDialogs();

        Assert.Contains("装备已经满了,请先卸下", FloatTexts());
        // The dialog closes after a successful wear; after a refusal it stays, so the player still
        // has the item in front of him.
        Assert.True(Host.Get(Info).ActiveSelf);
        Assert.Equal(4, Own.equipments.Count);
        Assert.Equal(new[] { items[4] }, GridItems());
    }

    [Fact]
    public void Paging_steps_to_the_neighbour_and_wraps_both_ways()
    {
        var second = Recruit("李追风");
        var third = Recruit("王梦龙");
        OpenBagTab();
        Host.Click(Toggle);
        const string name = HeroEquip + "/Content/HeroInfo/Info/Name";

        Assert.Same(Own, HeroScreen.hero);
        Host.Click(HeroEquip + "/NextHero");
        Assert.Same(second, HeroScreen.hero);
        Assert.Equal("李追风", Label(name));
        // Two more steps lead from the second hero to the third and then past the end, back to the
        // first.
        Host.Click(HeroEquip + "/NextHero");
        Host.Click(HeroEquip + "/NextHero");
        Assert.Same(Own, HeroScreen.hero);
        Host.Click(HeroEquip + "/PreHero");
        Assert.Same(third, HeroScreen.hero);
    }

    [Fact]
    public void With_one_hero_both_buttons_keep_showing_it()
    {
        OpenBagTab();
        Host.Click(Toggle);
        // With a single hero the wrap lands on the same one, in both directions.
        Host.Click(HeroEquip + "/NextHero");
        Assert.Same(Own, HeroScreen.hero);
        Host.Click(HeroEquip + "/PreHero");
        Assert.Same(Own, HeroScreen.hero);
    }

    [Fact]
    public void A_dismissed_hero_is_replaced_by_the_first_so_nothing_is_put_on_it()
    {
        var second = Recruit("李追风");
        var item = Give(11)[0];
        OpenBagTab();
        Host.Click(Toggle);
        Host.Click(HeroEquip + "/NextHero");
        Assert.Same(second, HeroScreen.hero);

        // The second hero is dismissed while the screen is showing him, the case in which a stale
        // reference could remain.
        Dispatcher.Instance.SendNotification(NoticeType.FireHero, second);
        Host.Step();
        Assert.Same(Own, HeroScreen.hero);
        Assert.Equal(Own.name, Label(HeroEquip + "/Content/HeroInfo/Info/Name"));

        // The toggle leads back to the bag grid, where the item is worn by whichever hero the
        // screen now holds.
        Host.Click(Toggle);
        ClickInGrid(item);
        Host.Click(Info + "/Panel/Bottom/Equip");
        Assert.Same(item, Assert.Single(Own.equipments));
        Assert.Empty(second.equipments);
    }

    [Fact]
    public void Selling_a_worn_enhanced_item_pays_and_does_not_return_it_to_the_bag()
    {
        var item = Give(11)[0];
        item.enhanceLevel = 3;
        OpenBagTab();
        WearFromGrid(item);
        Host.Click(Toggle);

        Host.Click(HeroEquip + "/Content/Equips/EquipmentItem/Image");
        Host.Click(Info + "/Panel/Bottom/Sell");
        // An enhanced item is sold only after this question; without the click it would stay on
        // the hero.
        Host.Click(Confirm + "/Panel/Bottom/Confirm");
        SettleDialogs();

        Assert.Empty(Own.equipments);
        Assert.Empty(WornShown());
        Assert.Empty(Items);
        Assert.Empty(GridItems());
        // Level 10 at +3 gives 800000 + 27 gold, and three levels at a cost of 100 give 300 * 0.8
        // = 240 diamonds.
        Assert.Equal((800027L, 240L), (Global.userModel.money, Global.userModel.diamond));
        Assert.Contains("出售[青铜匕首]获得金币80.00万,钻石240", FloatTexts());
    }

    [Fact]
    public void Enhancing_and_locking_a_worn_item_redraws_its_view_on_the_hero()
    {
        var item = Give(11)[0];
        // Exactly the cost of the first enhancement.
        Global.userModel.diamond = 100;
        OpenBagTab();
        WearFromGrid(item);
        Host.Click(Toggle);
        BigNum before = Own.attack;

        Host.Click(HeroEquip + "/Content/Equips/EquipmentItem/Image");
        Host.Click(Info + "/Panel/BaseInfo/Content/Buttons/Enhance");
        Host.Click(Info + "/Panel/Bottom/Lock");

        var view = Host.Get(HeroEquip + "/Content/Equips/EquipmentItem");
        Assert.Equal(" +1", view.Get<global::Engine.Widgets.Label>("Image/Enhance").Text);
        Assert.True(view.Get("Image/ItemImg/Lock").ActiveSelf);
        Assert.True(Own.attack > before);
        Assert.Equal("伤害:" + Util.ToChinaNumber(Own.attack), Label(Attack));
    }

    private static Hero Recruit(string name)
    {
        var hero = new Hero(name) { headImgID = 5 };
        // The hero joins through the recruit notice, so that whatever listens for it learns of him
        // as well.
        Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        return hero;
    }
}

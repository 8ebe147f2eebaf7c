/*
 * Checks the rules by which BagModel.Wear and TakeOff move an item between the bag and a hero. A
 * move keeps the same object, updates equipToHero and changes the hero's attack, while a refusal
 * returns its reason and leaves the item where it was. The tests fill the bag first, since Wear
 * accepts only items found there.
 */
namespace Game.Tests.Items;

public class WearTests : ItemsTestBase
{
    [Fact]
    public void Wearing_moves_the_very_object_from_the_bag_to_the_hero_and_back()
    {
        var items = Fill(1, 2, 3);
        // The middle item is used because taking it off puts it at the end, not back at its old
        // index.
        var item = items[1];
        BigNum before = FirstHero.attack;

        Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(FirstHero, item));
        Assert.Same(item, Assert.Single(FirstHero.equipments));
        Assert.Equal(1, item.equipToHero);
        Assert.DoesNotContain(Bag, e => ReferenceEquals(e, item));

        Assert.True(BagModel.TakeOff(FirstHero, item));
        Assert.Empty(FirstHero.equipments);
        // Zero means that nobody wears the item; while worn, it holds the hero's id.
        Assert.Equal(0, item.equipToHero);
        Assert.Same(item, Bag[^1]);
        Assert.Equal(before, FirstHero.attack);
    }

    [Fact]
    public void A_worn_weapon_raises_the_heros_attack_by_its_enhanced_attack()
    {
        var weapon = Fill(1)[0];
        BigNum before = FirstHero.attack;

        BagModel.Wear(FirstHero, weapon);

        Assert.Equal(before + weapon.attack, FirstHero.attack);
    }

    [Fact]
    public void A_fifth_item_is_refused_and_changes_nothing_until_one_comes_off()
    {
        var items = Fill(1, 2, 3, 4, 5);
        for (int i = 0; i < 4; i++) Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(FirstHero, items[i]));

        Assert.Equal(BagWearOutcome.SlotsFull, BagModel.Wear(FirstHero, items[4]));
        Assert.Equal(4, FirstHero.equipments.Count);
        Assert.Same(items[4], Assert.Single(Bag));
        Assert.Equal(0, items[4].equipToHero);

        // Taking one off frees the fourth slot, so the item refused above is now accepted.
        BagModel.TakeOff(FirstHero, items[0]);
        Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(FirstHero, items[4]));
    }

    [Fact]
    public void Four_weapons_or_any_mix_of_kinds_may_be_worn()
    {
        var weapons = Fill(1, 6, 11, 16);
        foreach (var weapon in weapons) Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(FirstHero, weapon));
    }

    [Fact]
    public void Taking_off_into_a_full_bag_appends_the_item_unchanged()
    {
        // The level and lock differ from a plain item's, so losing either on the way would show.
        var worn = Drop(11, enhance: 7, locked: true);
        BagModel.AddItem(worn);
        BagModel.Wear(FirstHero, worn);
        while (Bag.Count < Define.MaxGridCount) BagModel.AddItem(Drop(2));

        Assert.True(BagModel.TakeOff(FirstHero, worn));

        // Taking off ignores the bag's limit: a full bag grows to one over the maximum and the
        // item is not lost.
        Assert.Equal(Define.MaxGridCount + 1, Bag.Count);
        Assert.Same(worn, Bag[^1]);
        Assert.Equal((7, true, 0), (worn.enhanceLevel, worn.isLock, worn.equipToHero));
    }

    [Fact]
    public void An_item_that_is_not_in_the_bag_cannot_be_put_on_a_second_hero()
    {
        var second = Recruit("李追风");
        var item = Fill(1)[0];
        BagModel.Wear(FirstHero, item);

        // The item left the bag when the first hero put it on, so the second hero is refused for
        // that reason and the first keeps it.
        Assert.Equal(BagWearOutcome.NotInBag, BagModel.Wear(second, item));
        Assert.Empty(second.equipments);
        Assert.Same(FirstHero, BagModel.FindWearer(item));
    }

    [Fact]
    public void Nothing_is_put_on_a_hero_who_left_the_roster()
    {
        var fired = Recruit("王梦龙");
        // The hero object still exists after leaving the list, so Wear has to look at the roster
        // and not just at the object it is given.
        HeroModel.heroList.Remove(fired);
        var item = Fill(1)[0];

        Assert.Equal(BagWearOutcome.HeroNotInRoster, BagModel.Wear(fired, item));
        Assert.Same(item, Assert.Single(Bag));
    }

    [Fact]
    public void Taking_off_an_item_the_hero_does_not_wear_changes_nothing()
    {
        var item = Fill(1)[0];

        Assert.False(BagModel.TakeOff(FirstHero, item));
        // Still one item: the failed call must not append a second entry for something already in
        // the bag.
        Assert.Single(Bag);
    }
}


/*
 * Compares a hero's attack, speed level and crit with the list of parts that Breakdown returns for
 * them, and checks the tooltip and item comparison texts built from such numbers. Heroes are made
 * by NewHero and dressed with items from the local Item helper; buildings and soul stones go
 * straight into the shared game models. The sum tests set the stat against its parts instead of a
 * fixed number, so they hold the two calculations together. The text tests pin exact strings,
 * including colours and number format.
 */
namespace Game.Tests.Ui;

/// <summary>The parts a hero's stat is made of, as the tooltips list them, sum to the stat shown.</summary>
public class BreakdownTests : FightTestBase
{
    /// <summary>
    /// A prop given as 0 is left out of baseProps instead of being stored as 0, so such an item has
    /// no entry for that stat at all.
    /// </summary>
    private static Equipment Item(string name, EquipmentType type, long attack = 0, long speed = 0, long crit = 0)
    {
        var item = new Equipment { id = 9000, name = name, type = type, level = 1 };
        if (attack != 0) item.baseProps[PropType.Attack] = attack;
        if (speed != 0) item.baseProps[PropType.SpeedLevel] = speed;
        if (crit != 0) item.baseProps[PropType.Crit] = crit;
        return item;
    }

    /// <summary>
    /// The columns are the hero's own crit (null for none), items worn, passive skill learnt and
    /// buildings built.
    /// </summary>
    public static TheoryData<int?, bool, bool, bool> Heroes => new()
    {
        { null, false, false, false },   // nothing worn, no crit of its own
        { 10, true, false, false },      // two items
        { 10, true, true, false },       // two items and the passive skill
        { null, true, true, false },     // items with crit on a hero without crit: they count for nothing
        { 10, true, true, true },        // and a 训练场 and a 武器店 built
        { null, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Each_stats_parts_sum_to_the_stat(int? crit, bool items, bool skill, bool buildings)
    {
        if (buildings)
        {
            BuildingModel.buildings.Add(new Building { id = 1, level = 3, status = BuildingStatus.Built, type = BuildingType.TrainShop });
            BuildingModel.buildings.Add(new Building { id = 2, level = 2, status = BuildingStatus.Built, type = BuildingType.WeaponShop });
        }
        var hero = NewHero(baseSpeed: 3, crit: crit);
        hero.upgrede(4);
        hero.baseProp[PropType.SpeedLevel] = 20;
        if (items)
        {
            hero.equipments.Add(Item("青铜剑", EquipmentType.Weapon, attack: 55, speed: 15, crit: 5));
            var ring = Item("铁戒指", EquipmentType.Ring, attack: 7, crit: 3);
            // An enhanced ring makes the sum cover what enhancement adds to an item, not just its
            // base props.
            ring.enhanceLevel = 2;
            hero.equipments.Add(ring);
        }
        if (skill) hero.heroSkills.Add(new SkillModelItem { id = LearnSkill.SkillID, name = "学习", type = SkillType.Passive });

        // BigNum values are folded from BigNum.Zero, while speed and crit are cast to long and
        // summed. Because both sides are computed, a changed formula passes as long as the stat
        // and its breakdown change together.
        Assert.Equal(hero.attack, hero.Breakdown(PropType.Attack).Aggregate(BigNum.Zero, (s, p) => s + p.value));
        Assert.Equal(hero.speedLevel, hero.Breakdown(PropType.SpeedLevel).Sum(p => (long)p.value));
        Assert.Equal(hero.crit, hero.Breakdown(PropType.Crit).Sum(p => (long)p.value));
    }

    /// <summary>
    /// The single stone checks that the soul stone part is still listed when its share is very
    /// small.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1000, true)]
    [InlineData(1, true)]
    public void After_a_rebirth_the_soul_stones_are_a_part_of_the_attack(long stones, bool training)
    {
        if (training) BuildingModel.buildings.Add(new Building { id = 1, level = 3, status = BuildingStatus.Built, type = BuildingType.TrainShop });
        Global.rebirthModel.soulStone = stones;
        var hero = NewHero();
        hero.upgrede(40);
        hero.equipments.Add(Item("青铜剑", EquipmentType.Weapon, attack: 55));

        var parts = hero.Breakdown(PropType.Attack);
        Assert.Equal(hero.attack, parts.Aggregate(BigNum.Zero, (sum, p) => sum + p.value));
        // The soul stone part has to be last in the list, after the level, the items and the rest.
        Assert.Equal(Hero.SoulStoneSource, parts[^1].source);
        Assert.Contains("魂石 +", HeroTooltipText.Attack(hero));
    }

    [Fact]
    public void The_attack_lists_the_level_each_item_by_name_and_each_skill()
    {
        var hero = NewHero();
        var sword = Item("青铜剑", EquipmentType.Weapon, attack: 55);
        hero.equipments.Add(sword);
        hero.heroSkills.Add(new SkillModelItem { id = LearnSkill.SkillID, name = "学习", type = SkillType.Passive });

        // The item's attack as the item formulas give it (its base raised by its enhancement).
        Assert.Equal([new StatPart("等级", 20), new StatPart("青铜剑", sword.attack), new StatPart("学习", 1000000)], hero.Breakdown(PropType.Attack));
        // The parts sum to 1,000,020 plus the sword's attack. Counted in 万 (10,000) that is just
        // over 100, and the small remainder does not show in the rounded total, so the text reads
        // 100万.
        Assert.Equal($"攻击力\n等级 +20\n青铜剑 +{sword.attack}\n学习 +100万\n合计 100万", HeroTooltipText.Attack(hero));
    }

    [Fact]
    public void An_item_compares_with_what_the_hero_wears_in_that_place_green_better_red_worse()
    {
        var hero = NewHero(name: "李追风");
        var worn = Item("青铜剑", EquipmentType.Weapon, attack: 55, speed: 15);
        hero.equipments.Add(worn);
        var bag = Item("铁剑", EquipmentType.Weapon, attack: 80, speed: 10);
        var ring = Item("铁戒指", EquipmentType.Ring, attack: 7);
        // Guards the fixture: the new sword must be better in attack and worse in speed, or the
        // text below would not show both colours.
        Assert.True(bag.attack > worn.attack && bag.speed < worn.speed);

        // The sign is written out in the text and the difference is taken the other way round for
        // a loss, so the number after the minus is positive. The percent sign belongs to the speed
        // value and its delta alike.
        Assert.Equal($"铁剑\n对比 李追风 的 青铜剑\n攻击 {bag.attack}  <color=#5CC86E>+{bag.attack - worn.attack}</color>\n" +
                     $"攻速 {bag.speed}%  <color=#E85050>-{worn.speed - bag.speed}%</color>", ItemCompareText.Text(bag, hero));
        // With nothing worn in the ring's place the whole attack counts as gain. The ring has no
        // speed, so no speed line is expected.
        Assert.Equal($"铁戒指\n李追风此处未穿戴\n攻击 {ring.attack}  <color=#5CC86E>+{ring.attack}</color>", ItemCompareText.Text(ring, hero));
    }

    [Fact]
    public void A_large_compare_delta_goes_through_the_number_formatter_like_the_stat_beside_it()
    {
        var hero = NewHero(name: "李追风");
        // An attack in the billions against one of 10,000 makes the loss itself a ten-digit
        // number, long enough to show whether it was shortened.
        hero.equipments.Add(Item("青铜剑", EquipmentType.Weapon, attack: 9_574_807_226));
        var bag = Item("铁剑", EquipmentType.Weapon, attack: 10_000);
        string text = ItemCompareText.Text(bag, hero);
        Assert.Contains($"攻击 {Util.ToChinaNumber(bag.attack)}  <color=#E85050>-{Util.ToChinaNumber(hero.equipments[0].attack - bag.attack)}</color>", text);
        // The red mark is cut out first because its colour code E85050 holds 85050, five digits in
        // a row, which the pattern would match by itself.
        Assert.True(!System.Text.RegularExpressions.Regex.IsMatch(text.Replace(ItemCompareText.RedMark, ""), @"\d{5}"), text); // no raw digits, "-9574797226" as it was
    }
}

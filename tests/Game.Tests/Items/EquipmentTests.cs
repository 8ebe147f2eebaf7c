/*
 * Covers a single Equipment: how InitProps rolls its base properties, how props, attack, speed and
 * crit derive enhanced values from them, and what Clone and ToString give. Tests of the roll call
 * InitProps and check ranges, while the others write baseProps directly so that the numbers are
 * fixed. The base table holds the raw roll, and enhancement is applied on reading, so changing
 * enhanceLevel needs no new roll.
 */
namespace Game.Tests.Items;

public class EquipmentTests : FightTestBase
{
    /// <summary>
    /// Fills baseProps without InitProps, so no random roll enters the expected numbers.
    /// </summary>
    private static Equipment Weapon(long attack, long speed, int enhanceLevel = 0) => new()
    {
        id = 7,
        level = 10,
        name = "青铜匕首",
        type = EquipmentType.Weapon,
        enhanceLevel = enhanceLevel,
        baseProps = { [PropType.Attack] = attack, [PropType.SpeedLevel] = speed },
    };

    [Theory]
    [InlineData(EquipmentType.Armor)]
    [InlineData(EquipmentType.Necklace)]
    [InlineData(EquipmentType.Ring)]
    [InlineData(EquipmentType.Shoes)]
    public void Only_weapons_roll_stats(EquipmentType type)
    {
        var item = new Equipment { level = 3, type = type };
        item.InitProps();
        Assert.Empty(item.baseProps);
        foreach (int enhance in new[] { 0, 5, 45 })
        {
            item.enhanceLevel = enhance;
            Assert.Equal((0L, 0, 0), (item.attack, item.speed, item.crit));
        }
        item.enhanceLevel = 2;
        // The price is 3 to the power of the enhancement plus 80000 per level, here 9 + 240000,
        // and does not depend on rolled stats.
        Assert.Equal(9 + 3 * 80000L, Util.QueryItemPrice(item));
    }

    /// <summary>
    /// The lowest attack is the base value of the level and the highest is half as much again with
    /// the fraction dropped: 379 gives 568 from 568.5. The speed bonus may be zero.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 9, 12)]
    [InlineData(10, 379, 568, 39)]
    public void A_weapon_rolls_attack_up_to_half_again_and_a_speed_bonus(int level, long minAttack, long maxAttack, long maxSpeed)
    {
        var attacks = new HashSet<long>();
        // At level 10 the range 379 to 568 holds 190 values, so many rolls are needed before the
        // lowest one can be expected to turn up.
        for (int i = 0; i < 3000; i++)
        {
            var item = new Equipment { level = level, type = EquipmentType.Weapon };
            item.InitProps();
            Assert.Equal(new[] { PropType.Attack, PropType.SpeedLevel }, item.baseProps.Keys);
            Assert.InRange(item.baseProps[PropType.Attack], minAttack, maxAttack);
            Assert.InRange(item.baseProps[PropType.SpeedLevel], 0, maxSpeed);
            attacks.Add(item.baseProps[PropType.Attack]);
        }
        Assert.Contains(minAttack, attacks);
    }

    [Fact]
    public void Rolling_again_replaces_the_roll()
    {
        var item = new Equipment { level = 1, type = EquipmentType.Weapon };
        item.InitProps();
        item.InitProps();
        // A second roll must overwrite the two keys; adding to the table would throw or leave more
        // entries.
        Assert.Equal(2, item.baseProps.Count);
    }

    /// <summary>
    /// The expected values equal the base times one plus the enhancement rate, with the fraction
    /// dropped, plus one. Attack 100 at level 2 has rate 0.152, so 115.2 becomes 115 and then 116.
    /// The added one also applies to a base of 0, and to Crit and BaseSpeed, whose rate is zero.
    /// </summary>
    [Theory]
    [InlineData(PropType.Attack, 100, 0, 106)]
    [InlineData(PropType.Attack, 100, 1, 111)]
    [InlineData(PropType.Attack, 100, 2, 116)]
    [InlineData(PropType.Attack, 100, 5, 163)]
    [InlineData(PropType.Attack, 100, 10, 885)]
    [InlineData(PropType.SpeedLevel, 10, 0, 11)]
    [InlineData(PropType.SpeedLevel, 10, 1, 12)]
    [InlineData(PropType.SpeedLevel, 10, 2, 12)]
    [InlineData(PropType.SpeedLevel, 10, 5, 14)]
    [InlineData(PropType.SpeedLevel, 10, 10, 16)]
    [InlineData(PropType.Attack, 0, 0, 1)]
    [InlineData(PropType.Crit, 5, 10, 6)]
    [InlineData(PropType.BaseSpeed, 3, 7, 4)]
    public void Enhanced_properties(PropType type, long baseValue, int enhanceLevel, long expected)
    {
        var item = new Equipment { type = EquipmentType.Weapon, enhanceLevel = enhanceLevel };
        item.baseProps[type] = baseValue;
        Assert.Equal(expected, item.props[type]);
        Assert.Equal(expected, item.prop(type));
    }

    [Fact]
    public void Derived_stats_read_the_enhanced_values()
    {
        var item = Weapon(100, 10, enhanceLevel: 2);
        item.baseProps[PropType.Crit] = 4;
        Assert.Equal((116L, 12, 5), (item.attack, item.speed, item.crit));
    }

    [Fact]
    public void Props_is_a_new_table_on_every_read_and_writing_it_replaces_the_roll()
    {
        var item = Weapon(100, 10);
        var first = item.props;
        // This write lands in the returned copy only, so the attack below is still 106.
        first[PropType.Attack] = 1;
        Assert.NotSame(first, item.props);
        Assert.Equal(106, item.attack);

        // The setter takes base values, not enhanced ones: 200 reads back as 211. The new table
        // has no SpeedLevel, and a missing property reads as 0, unlike a stored 0, which reads as
        // 1.
        item.props = new Dictionary<PropType, long> { [PropType.Attack] = 200 };
        Assert.Equal(211, item.attack);
        Assert.Equal(0, item.speed);
    }

    [Fact]
    public void A_clone_shares_nothing_with_its_source()
    {
        var item = Weapon(100, 10, enhanceLevel: 3);
        item.equipToHero = 4;
        item.isLock = true;
        item.qualityLevel = 2;
        item.imgName = "dagger";

        var copy = (Equipment)item.Clone();
        Assert.Equal((item.id, item.level, item.name, item.imgName, item.type), (copy.id, copy.level, copy.name, copy.imgName, copy.type));
        Assert.Equal((3, 4, true, 2), (copy.enhanceLevel, copy.equipToHero, copy.isLock, copy.qualityLevel));
        Assert.Equal(item.baseProps, copy.baseProps);

        // Had the clone kept a reference to the same table, this write would also change the
        // source's attack.
        copy.baseProps[PropType.Attack] = 1;
        copy.enhanceLevel = 9;
        Assert.Equal(100, item.baseProps[PropType.Attack]);
        Assert.Equal(3, item.enhanceLevel);
    }

    [Fact]
    public void Text_form_lists_name_quality_and_stats() =>
        Assert.Equal("青铜匕首 品质:0 攻击:106 速度:11 暴击:0", Weapon(100, 10).ToString());

    [Fact]
    public void Record_id_is_the_catalogue_id() => Assert.Equal(7, ((ISqlQueryID)Weapon(1, 1)).id());
}

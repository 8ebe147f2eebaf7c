/*
 * Pins the numbers, names and tables of the game's enums and of Define, so that an accidental edit
 * fails here first. The enum test turns each type into one string and compares it with the
 * expected text; the others compare whole lists, joined strings or tuples. Nothing is started or
 * shared, since the checks read only static data. An intended change to a constant, a member or a
 * list has to be made in the expected values here as well.
 */
namespace Game.Tests.Core;

public class DefineTests
{
    /// <summary>
    /// Each row holds an enum and its members as Name=value, parted by single spaces in ascending
    /// order of value, as Enum.GetNames lists them. It has to stay public and static for MemberData
    /// to find it.
    /// </summary>
    public static TheoryData<Type, string> Enumerations => new()
    {
        { typeof(PropType), "Attack=1 SpeedLevel=2 BaseSpeed=3 Crit=4" },
        { typeof(EquipmentType), "Weapon=1 Armor=2 Necklace=3 Ring=4 Shoes=5" },
        {
            typeof(NoticeType),
            "LoadedSave=1 BossHurt=2 HeroUpgrade=3 MoneyChange=4 DiamondChange=5 BossDead=6 BossBorn=7 BossChange=8 " +
            "AddItem=9 RescruitHero=10 RequestEquipItem=11 RequestUnEquipItem=12 EnhanceItem=13 EquipItem=14 " +
            "UnEquipItem=15 SellItem=16 LockItem=17 DeleteItem=18 ReflushRecuritHeros=19 FireHero=20 OpenDialog=21 " +
            "BuildingChoose=22 DialogBuildingChoose=23 DialogBuildingUpgrade=24 BuildingChange=25 Toast=26 RosterLevelled=27"
        },
        { typeof(AttackType), "Click=0 Auto=1" },
        { typeof(AttackSubType), "Normal=0 Crit=1 SkillEffect=2 WeaponEffect=3" },
        { typeof(BossStatus), "Live=0 Dead=1" },
        {
            typeof(DialogType),
            "Qiandao=0 Gonggao=1 BossTujian=2 ZhuangbeiTujian=3 Shuoming=4 OfflineReward=5 FuliDuihuan=6 " +
            "ChooseBoss=7 Thanks=8 Combine=9 HeroInfo=10 BuildingChoose=11 BuildingUpgrade=12"
        },
        { typeof(BuildingStatus), "Empty=0 Built=1" },
        { typeof(BuildingType), "WeaponShop=1 TrainShop=2 InnShop=3 SacredShop=4 Market=5 Mine=6" },
        { typeof(ChinaNumberUnit), "Normal=0 Wan=1 Yi=2 Zhao=3 Jing=4 Gai=5 Zi=6 Rang=7 Gou=8 Jian=9 Zheng=10 Zai=11" },
        { typeof(DropType), "Equipment=0 Item=1" },
        { typeof(SkillType), "Attack=0 Passive=1 Halo=2" },
        { typeof(ChallengeMode), "Process=0 Repeat=1" },
        { typeof(ItemInfoEntryType), "HeroEquipment=0 Package=1 Combine=2" },
        { typeof(ADRewardType), "Diamond=0 Equip=1" },
        { typeof(OffLineRewardType), "Offline=0 Background=1" },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Enumeration_has_exactly_these_members_and_values(Type type, string expected)
    {
        var names = Enum.GetNames(type);
        // For AttackType this builds "Click=0 Auto=1". Comparing the whole string catches a member
        // added, removed, renamed or renumbered, where checking members one by one would miss an
        // addition.
        var actual = string.Join(" ", names.Select(n => $"{n}={Convert.ToInt32(Enum.Parse(type, n))}"));
        Assert.Equal(expected, actual);
        // The values are read as 32-bit integers above, and a change of the underlying type would
        // not show in the string, so it is checked apart.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
    }

    [Fact]
    public void Name_lists_keep_their_length_order_and_duplicates()
    {
        // The total and the distinct count are both 100, so no surname repeats; the first, second
        // and last entries hold the order at its ends.
        Assert.Equal(100, Define.surnameList.Count);
        Assert.Equal(100, Define.surnameList.Distinct().Count());
        Assert.All(Define.surnameList, s => Assert.Equal(1, s.Length));
        Assert.Equal(("王", "李", "汤"), (Define.surnameList[0], Define.surnameList[1], Define.surnameList[99]));

        var given = Define.lastnameList;
        Assert.Equal(145, given.Count);
        // The first three given names have one character and all later ones two, hence the Skip(3)
        // below.
        Assert.Equal(new[] { "一", "二", "三" }, given.Take(3));
        Assert.All(given.Skip(3), g => Assert.Equal(2, g.Length));
        Assert.Equal(("追风", "温婉"), (given[3], given[144]));
        // Five names appear twice, so the 145 entries hold 140 different names. The repeats are
        // expected: removing them would shorten the list and move the entries behind them. Both
        // sides are sorted by the same key, so only the content counts.
        var doubled = given.GroupBy(g => g).Where(g => g.Count() > 1).Select(g => (g.Key, g.Count())).OrderBy(p => p.Key);
        Assert.Equal(new[] { ("傲雪", 2), ("奋斗", 2), ("梦回", 2), ("温婉", 2), ("静谧", 2) }.OrderBy(p => p.Item1), doubled);
    }

    [Fact]
    public void Display_tables_cover_every_member_they_name()
    {
        // Walks the enum and not the map, so a new building type without a display name fails. The
        // reverse map is keyed by the enum's identifier, such as "Mine", and not by the Chinese
        // name.
        foreach (BuildingType type in Enum.GetValues<BuildingType>())
        {
            Assert.True(Define.buildingTypeToNameMap.ContainsKey(type));
            Assert.Equal(type, Define.buildingNameToTypeMap[type.ToString()]);
        }
        // Joining Values checks the order of the entries along with their texts, so moving a line
        // in the map fails too.
        Assert.Equal("武器店 训练场 酒馆 圣所 市场 矿场", string.Join(" ", Define.buildingTypeToNameMap.Values));
        Assert.Equal("普通模式", Define.challengeModeNameToString[ChallengeMode.Process]);
        Assert.Equal("重复挑战", Define.challengeModeNameToString[ChallengeMode.Repeat]);
        Assert.Equal("万 亿 兆 京 垓 秭 穰 沟 涧 正 载", string.Join(" ", Define.chinaNumberMap.Values));
        // Normal has no suffix and therefore no entry; code that looks up a unit has to handle it
        // before using the map.
        Assert.False(Define.chinaNumberMap.ContainsKey(ChinaNumberUnit.Normal));
        Assert.Equal("攻击 攻速 暴击", string.Join(" ", Define.itemAttrNameToString.Values));
        // BaseSpeed has no display text, so a lookup for it by key would find nothing.
        Assert.False(Define.itemAttrNameToString.ContainsKey(PropType.BaseSpeed));
        Assert.Equal(new[] { 1, 10, 100 }, Define.UpLevelNum);
    }

    [Fact]
    public void Shipped_gift_codes_and_servers()
    {
        var codes = Define.ShippedFuliCodes;
        // The joined string fixes each code, its amount and their order in one comparison.
        Assert.Equal("QW2T7:2000 ZX48K:2000 MN3P9:2000 RT6Y2:2000 KP7J4:2000 VB9G3:2000 LU5E8:10000",
            string.Join(" ", codes.Select(p => $"{p.Key}:{p.Value}")));
        // Five capitals or digits from start to end; a lower-case letter, a space or a sixth
        // character fails.
        Assert.All(codes, p => Assert.Matches("^[A-Z0-9]{5}$", p.Key));
        // Only the number of servers is fixed, so one may be exchanged for another without
        // touching this test.
        Assert.Equal(5, Define.ShippedNTPServers.Length);
    }

    [Fact]
    public void Constants()
    {
        // Tuples are compared by position, so both sides must list the constants in the same
        // order. The offline limit of 43200 seconds is 12 hours.
        Assert.Equal(("0.4.1", 5, 43200, "my.save"), (Define.Version, Define.BundleVersionCode, Define.MaxOfflineSecond, Define.SaveFileName));
        Assert.Equal((4, 7200, 6, 1000, 37, 300, 9), (Define.MaxHeroEquipmentNum, Define.UpdateRecuitHero, Define.RecruitHeroSlot,
            Define.SellItemDiamondPerDay, Define.AvatarCount, Define.MaxGridCount, Define.MaxCombieGridCount));
        Assert.Equal((1000, 3000, 200), (Define.VideoDiamondReward, Define.MaxVideoDiamondRewardOnce, Define.VideoDiamondIncreaseOnce));
    }
}

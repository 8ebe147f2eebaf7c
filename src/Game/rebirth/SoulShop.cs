namespace Game;

/// <summary>
/// The soul-stone shop (魂石商店): permanent perks bought with soul stones, each level dearer than
/// the one before, kept through every rebirth. The effects are read here by the rules they change
/// (the offline cap, the drops, the start after a rebirth, the recruit refresh, hero attack) and
/// the automation is unlocked here. Plain rules, no screen: the shop dialog and the simulator
/// both buy through <see cref="Buy"/>.
/// </summary>
public static class SoulShop
{
    public const string NotEnoughStones = "魂石不足";
    public const string AtMaxLevel = "已满级";

    /// <summary>Every perk in the order the shop shows them.</summary>
    public static readonly PerkInfo[] Perks =
    {
        new(PerkKind.SoulPower, "魂之力", 100, 10, 130, 10, "全体英雄攻击+{0}%"),
        new(PerkKind.LevelPower, "等级之力", 100, 10, 130, 25, "英雄每级带来的攻击+{0}%"),
        new(PerkKind.OfflineHours, "长眠", 6, 15, 200, 2, "离线收益上限+{0}小时"),
        new(PerkKind.DropChance, "寻宝", 10, 15, 160, 2, "每件装备的掉落几率+{0}%"),
        new(PerkKind.StartBoss, "捷径", 10, 20, 150, 10, "转生后跳过前{0}关"),
        new(PerkKind.TowerStart, "塔之捷径", 10, 50, 150, 5, "转生后无尽之塔从最高层的{0}%开始"),
        new(PerkKind.RecruitRefresh, "号召", 5, 10, 200, 10, "招募刷新时间-{0}%"),
        new(PerkKind.AutoLevel, "自动升级", 1, 30, 100, 0, "解锁自动升级:" + AutoPlay.LevelRule),
        new(PerkKind.AutoEquip, "自动穿戴", 1, 40, 100, 0, "解锁自动穿戴:" + AutoPlay.EquipRule),
        new(PerkKind.AutoSell, "自动出售", 1, 40, 100, 0, "解锁自动出售:" + AutoPlay.SellRule),
        new(PerkKind.AutoRebirth, "自动转生", 1, 150, 100, 0, "解锁自动转生:" + AutoPlay.RebirthRule),
    };

    // Every frame asks for the recruit refresh, every kill for the drop chance: the perk by its id at once.
    private static readonly PerkInfo?[] s_byKind = ByKind();

    private static PerkInfo?[] ByKind()
    {
        var table = new PerkInfo?[Perks.Max(static p => (int)p.Kind) + 1];
        foreach (var perk in Perks) table[(int)perk.Kind] = perk;
        return table;
    }

    public static PerkInfo Info(PerkKind kind) =>
        (uint)kind < (uint)s_byKind.Length && s_byKind[(int)kind] is { } perk ? perk : throw new ArgumentOutOfRangeException(nameof(kind), kind, null);

    public static int Level(PerkKind kind)
    {
        var levels = Global.rebirthModel.perkLevels;
        return levels.Count == 0 ? 0 : levels.GetValueOrDefault((int)kind);
    }

    public static bool Owns(PerkKind kind) => Level(kind) > 0;

    /// <summary>Soul stones of the next level (what the buy button says).</summary>
    public static long NextPrice(PerkKind kind) => Info(kind).PriceAt(Level(kind));

    /// <summary>
    /// Buys the next level of a perk with soul stones; at its last level, or short of stones,
    /// nothing changes. A perk that changes hero attack makes every hero's kept stats be made again.
    /// </summary>
    public static PerkPurchase Buy(PerkKind kind)
    {
        var info = Info(kind);
        var rebirth = Global.rebirthModel;
        int level = rebirth.PerkLevel(kind);
        if (level >= info.MaxLevel) return PerkPurchase.MaxLevel;
        long price = info.PriceAt(level);
        if (rebirth.soulStone < price) return PerkPurchase.NotEnoughStones;
        rebirth.soulStone -= price;
        rebirth.perkLevels[(int)kind] = level + 1;
        Hero.StatsChanged();
        return PerkPurchase.Bought;
    }

    private static int Amount(PerkKind kind) => Level(kind) * Info(kind).PerLevel;

    /// <summary>Seconds the 长眠 perk adds to the longest time away that is credited.</summary>
    public static int OfflineExtraSeconds => Amount(PerkKind.OfflineHours) * 3600;

    /// <summary>Points the 寻宝 perk adds to the chance, out of 100, of every drop candidate.</summary>
    public static int DropChanceBonus => Amount(PerkKind.DropChance);

    /// <summary>Per cent the 魂之力 perk adds to every hero's attack.</summary>
    public static int AttackPercent => Amount(PerkKind.SoulPower);

    /// <summary>Per cent the 等级之力 perk adds to the attack a hero's levels give.</summary>
    public static int LevelAttackPercent => Amount(PerkKind.LevelPower);

    /// <summary>The attack of a hero's levels raised by 等级之力, so every level bought shows more late in the game too.</summary>
    public static BigNum LevelAttack(long levelAttack) => BuildingEffects.AddPercent(levelAttack, LevelAttackPercent);

    /// <summary>The recruit refresh after the 号召 perk: shorter by its per cent, never under a minute.</summary>
    public static int ShortenRefresh(int seconds)
    {
        int percent = Amount(PerkKind.RecruitRefresh);
        return percent == 0 ? seconds : Math.Max(60, (int)((long)seconds * (100 - percent) / 100));
    }

    /// <summary>
    /// The floor the tower opens at once the last boss is beaten again after a rebirth: floor 1,
    /// or with 塔之捷径 its per cent of the highest floor ever reached, so a long climb is not
    /// made again from the bottom each life.
    /// </summary>
    public static int TowerStartFloor(int recordFloor) => Math.Max(1, (int)((long)recordFloor * Amount(PerkKind.TowerStart) / 100));

    /// <summary>
    /// The boss a rebirth starts at: boss 1, or with 捷径 ten bosses further a level, never past
    /// the furthest boss ever unlocked.
    /// </summary>
    public static int StartBossID(int bestBossID) => Math.Clamp(1 + Amount(PerkKind.StartBoss), 1, Math.Max(1, bestBossID));
}

using System.Text;

namespace Game;

/// <summary>
/// The save format, declared once: the document's entries, in the order they are written, and
/// the members of each model. The reader, the writers (the save store's and a repaired import's)
/// and the tests' description of a saved state all go through it. Class-wide lists are stored
/// with their model's entry and assigned back, replacing the lists, when that entry is read.
/// Amounts (gold, hit points, damage: the members declared with <c>Big</c>) are written as the
/// plain JSON integer while they fit in 64 bits, as every save before them was, and past that as a
/// JSON string of the mantissa, "e" and the power of ten, e.g. <c>"money": "1.2345678901234e400"</c>
/// (<see cref="SaveValues.Big"/>).
/// </summary>
internal static class SaveFormat
{
    /// <summary>
    /// The version this game writes. 2: the rebirth and statistics entries, the bosses' kill
    /// counts and the items ever owned are always written (1 lacked them or wrote them only
    /// sometimes), so that from 2 on a save without them is damaged. 3: the soul-stone shop's
    /// perk levels and the automation (in the rebirth entry) and the achievements entry. 4: the
    /// tower's floors and record (in the boss entry) and the floor of the current boss.
    /// </summary>
    public const int Version = 4;

    // The models are read with the class-wide lists of a fresh process (see SaveSandbox); their
    // construction registers them on the bus and builds their tables as a new one would.
    public static readonly SaveRecord<UserModel> User = new SaveRecord<UserModel>("user", static () => new UserModel())
        .Bool("isFirstPlay", static u => u.isFirstPlay, static (u, v) => u.isFirstPlay = v)
        .Member("money", static u => u.money, static (u, v) => u.money = v, SaveValues.Amount(0))
        .Member("diamond", static u => u.diamond, static (u, v) => u.diamond = v, SaveValues.Long.Within(0, long.MaxValue))
        .Int("adNum", static u => u.adNum, static (u, v) => u.adNum = v)
        .Int("adGetDiamondNum", static u => u.adGetDiamondNum, static (u, v) => u.adGetDiamondNum = v)
        .Long("totalDiamond", static u => u.totalDiamond, static (u, v) => u.totalDiamond = v)
        .Long("lastSaveTime", static u => u.lastSaveTime, static (u, v) => u.lastSaveTime = v)
        .Long("lastExitTime", static u => u.lastExitTime, static (u, v) => u.lastExitTime = v)
        .Int("playTotalTime", static u => u.playTotalTime, static (u, v) => u.playTotalTime = v)
        .Int("heroUniqID", static u => u.heroUniqID, static (u, v) => u.heroUniqID = v)
        .Int("dailyRewardStep", static u => u.dailyRewardStep, static (u, v) => u.dailyRewardStep = v)
        .Member("lastDailyRewardTime", static u => u.lastDailyRewardTime, static (u, v) => u.lastDailyRewardTime = v, SaveValues.Time)
        .Int("todaySellItemDiamond", static u => u.todaySellItemDiamond, static (u, v) => u.todaySellItemDiamond = v)
        .Bool("isOpenLiuHaiPing", static u => u.isOpenLiuHaiPing, static (u, v) => u.isOpenLiuHaiPing = v)
        .Member("giftRecord", static u => u.giftRecord, static (u, v) => u.giftRecord = v, SaveValues.List(SaveValues.Text))
        .Member("adColdDownTimeMap", static u => u.adColdDownTimeMap, static (u, v) => u.adColdDownTimeMap = v,
            SaveValues.IntMap("advert cooldowns", SaveValues.Time));

    public static readonly SaveRecord<HeroModel> HeroModel = new SaveRecord<HeroModel>("hero model", static () => new HeroModel())
        .Member("heroList", static _ => Game.HeroModel.heroList, static (_, v) => Game.HeroModel.heroList = v,
            new SaveRememberedList<Hero>(SaveRecords.Hero))
        .Int("upLevelNum", static _ => Game.HeroModel.upLevelNum, static (_, v) => Game.HeroModel.upLevelNum = v);

    public static readonly SaveRecord<BossModel> BossModel = new SaveRecord<BossModel>("boss model", static () => new BossModel())
        .Int("processBossID", static m => m.processBossID, static (m, v) => m.processBossID = v)
        .Int("chooseBossID", static m => m.chooseBossID, static (m, v) => m.chooseBossID = v)
        .Member("curBossInfo", static m => m.curBossInfo, static (m, v) => m.curBossInfo = v, new SaveNullable<Boss>(SaveRecords.Boss))
        .Int("challengeMode", static m => (int)m.challengeMode, static (m, v) => m.challengeMode = (ChallengeMode)v)
        // The boss catalogue's kill counts; older saves lack them and load with none.
        .Member("killCounts", static m => m.killCounts, static (m, v) => m.killCounts = v,
            SaveValues.IntMap("kill counts", SaveValues.Long.Within(0, long.MaxValue))).Since(2)
        // The tower past the last boss; a save from before it loads with the tower closed and no record.
        .Int("towerFloor", static m => m.towerFloor, static (m, v) => m.towerFloor = v, 0, TowerRule.MaxFloor).Since(4)
        .Bool("towerEntered", static m => m.towerEntered, static (m, v) => m.towerEntered = v).Since(4)
        .Int("towerRecord", static m => m.towerRecord, static (m, v) => m.towerRecord = v, 0, TowerRule.MaxFloor).Since(4);

    public static readonly SaveRecord<BuildingModel> BuildingModel = new SaveRecord<BuildingModel>("building model", static () => new BuildingModel())
        .Member("buildings", static _ => Game.BuildingModel.buildings, static (_, v) => Game.BuildingModel.buildings = v,
            SaveValues.List(SaveRecords.Building));

    public static readonly SaveRecord<BagModel> BagModel = new SaveRecord<BagModel>("bag model", static () => new BagModel())
        .Member("equipmentList", static _ => Game.BagModel.equipmentList, static (_, v) => Game.BagModel.equipmentList = v,
            new SaveRememberedList<Equipment>(SaveRecords.Equipment))
        .Member("formulas", static _ => Game.BagModel.formulas, static (_, v) => Game.BagModel.formulas = v, SaveValues.List(SaveRecords.Formula))
        // The equipment catalogue's items ever owned; an older save lacks them and the start-up
        // notes what the player owns now.
        .Member("everOwned", static _ => Game.BagModel.everOwned, static (_, v) => Game.BagModel.everOwned = v, new SaveIdSet()).Since(2);

    public static readonly SaveRecord<RecruitModel> RecruitModel = new SaveRecord<RecruitModel>("recruit model", static () => new RecruitModel())
        .Member("waitRecruitHeros", static _ => Game.RecruitModel.waitRecruitHeros, static (_, v) => Game.RecruitModel.waitRecruitHeros = v,
            SaveValues.List(SaveRecords.Hero))
        .Long("lastUpdateTime", static _ => Game.RecruitModel.lastUpdateTime, static (_, v) => Game.RecruitModel.lastUpdateTime = v);

    public static readonly SaveRecord<RebirthModel> Rebirth = new SaveRecord<RebirthModel>("rebirth", static () => new RebirthModel())
        .Int("rebirthCount", static r => r.rebirthCount, static (r, v) => r.rebirthCount = v, 0, SaveBounds.Rebirths)
        .Long("soulStone", static r => r.soulStone, static (r, v) => r.soulStone = v, 0, SaveBounds.SoulStones)
        .Int("bestBossID", static r => r.bestBossID, static (r, v) => r.bestBossID = v, 0, SaveBounds.BossId)
        // The soul-stone shop and the automation; a save from before them loads with no perk and every automation off.
        .Member("perkLevels", static r => r.perkLevels, static (r, v) => r.perkLevels = v, SaveValues.IntMap("perk levels", SaveValues.Int)).Since(3)
        .Member("automation", static r => r.automation, static (r, v) => r.automation = v, SaveRecords.Automation).Since(3)
        .AfterRead(static r =>
        {
            foreach (var perk in SoulShop.Perks)
                if (r.perkLevels.TryGetValue((int)perk.Kind, out int level) && (level < 0 || level > perk.MaxLevel))
                    r.perkLevels[(int)perk.Kind] = Math.Clamp(level, 0, perk.MaxLevel);
        });

    public static readonly SaveRecord<AchievementModel> Achievements = new SaveRecord<AchievementModel>("achievements", static () => new AchievementModel())
        .Member("unlocked", static a => a.unlocked, static (a, v) => a.unlocked = v, new SaveIdSet())
        .Long("taps", static a => a.taps, static (a, v) => a.taps = v, 0)
        .Int("signInDays", static a => a.signInDays, static (a, v) => a.signInDays = v, 0)
        // An id no achievement has (a damaged file) would add to the bonus without being shown.
        .AfterRead(static a => a.unlocked.RemoveWhere(static id => !AchievementList.IsKnown(id)));

    public static readonly SaveRecord<StatsModel> Stats = new SaveRecord<StatsModel>("stats", static () => new StatsModel())
        .Member("playSeconds", static s => s.playSeconds, static (s, v) => s.playSeconds = v, SaveValues.Double.Within(0, SaveBounds.PlaySeconds))
        .Member("kills", static s => s.kills, static (s, v) => s.kills = v, SaveValues.Long.Within(0, long.MaxValue))
        .Member("goldEarned", static s => s.goldEarned, static (s, v) => s.goldEarned = v, SaveValues.Amount(0))
        .Member("goldSpent", static s => s.goldSpent, static (s, v) => s.goldSpent = v, SaveValues.Amount(0))
        .Long("diamondsEarned", static s => s.diamondsEarned, static (s, v) => s.diamondsEarned = v, 0)
        .Long("diamondsSpent", static s => s.diamondsSpent, static (s, v) => s.diamondsSpent = v, 0)
        .Int("itemsFound", static s => s.itemsFound, static (s, v) => s.itemsFound = v, 0)
        .Int("itemsSold", static s => s.itemsSold, static (s, v) => s.itemsSold = v, 0)
        .Int("itemsCombined", static s => s.itemsCombined, static (s, v) => s.itemsCombined = v, 0)
        .Int("enhancements", static s => s.enhancements, static (s, v) => s.enhancements = v, 0)
        .Member("highestHit", static s => s.highestHit, static (s, v) => s.highestHit = v, SaveValues.Amount(0))
        .Member("highestHitHero", static s => s.highestHitHero, static (s, v) => s.highestHitHero = v, SaveValues.NameOrEmpty)
        .Member("killsByBoss", static s => s.killsByBoss, static (s, v) => s.killsByBoss = v,
            SaveValues.IntMap("kills by boss", SaveValues.Int.Within(0, int.MaxValue)))
        .Member("damageByHero", static s => s.damageByHero, static (s, v) => s.damageByHero = v,
            new SaveKeyedList<HeroDamage>(SaveRecords.HeroDamage, static d => d.heroID));

    /// <summary>The entries in the order a save writes them. Entries of other names are a later version's and are kept as they are.</summary>
    public static readonly SaveEntry[] Entries =
    {
        new SaveEntry<UserModel>("user", User, static p => p.User, static (p, v) => p.User = v),
        new SaveEntry<HeroModel>("hero", HeroModel, static p => p.HeroModel, static (p, v) => p.HeroModel = v),
        new SaveEntry<BossModel>("boss", BossModel, static p => p.BossModel, static (p, v) => p.BossModel = v),
        new SaveEntry<BuildingModel>("building", BuildingModel, static p => p.BuildingModel, static (p, v) => p.BuildingModel = v),
        new SaveEntry<BagModel>("bag", BagModel, static p => p.BagModel, static (p, v) => p.BagModel = v),
        new SaveEntry<RecruitModel>("recruit", RecruitModel, static p => p.RecruitModel, static (p, v) => p.RecruitModel = v),
        // A save of version 1 has it only once the player was reborn, and loads as never reborn without it.
        new SaveEntry<RebirthModel>(RebirthSave.Key, Rebirth, static p => p.Rebirth, static (p, v) => p.Rebirth = v, required: false, since: 2),
        // A save of version 1 may be from before the counters; it starts them at zero.
        new SaveEntry<StatsModel>(StatsKey, Stats, static p => p.Stats, static (p, v) => p.Stats = v, required: false, since: 2),
        // A save from before the achievements starts with nothing reached (the next look reaches again what the game meets).
        new SaveEntry<AchievementModel>(AchievementSave.Key, Achievements, static p => p.Achievements, static (p, v) => p.Achievements = v,
            required: false, since: 3),
    };

    public const string StatsKey = "stats";

    /// <summary>The keys of the six entries every game has.</summary>
    public static readonly string[] Keys = Entries.Where(static e => e.Required).Select(static e => e.Key).ToArray();

    // Explicit, so that any use of the format (EnsureRegistered too) registers the store's codecs first.
    static SaveFormat()
    {
    }

    /// <summary>Makes sure the save store can write and read each entry's model.</summary>
    public static void EnsureRegistered()
    {
    }

    /// <summary>Every stored member of the parts as lines "entry.member = value", for comparing a state with its reload.</summary>
    public static string Describe(SaveParts parts)
    {
        var text = new StringBuilder();
        foreach (var entry in Entries) entry.Describe(text, parts);
        return text.ToString();
    }
}

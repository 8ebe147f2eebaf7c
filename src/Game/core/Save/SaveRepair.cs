using Engine.Hosting;

namespace Game;

/// <summary>
/// Brings a save that reads but is damaged to the nearest sound state, consistent with the data
/// and with its other entries: missing entries rebuilt, values back in range, every item in
/// exactly one place, the current boss a live boss of the table. Each repair is logged and
/// returned in the player's words; a sound save comes back with none. Import and start-up use
/// the same rules.
/// </summary>
public sealed partial class SaveRepair
{
    private readonly SqliteService _db;
    private readonly List<string> _repairs = new();

    public SaveRepair(SqliteService db) => _db = db;

    /// <summary>Repairs in place; returns what was repaired (empty for a sound save). No model is null afterwards.</summary>
    public static IReadOnlyList<string> Apply(SaveParts parts, SqliteService db) => new SaveRepair(db).Repair(parts);

    public IReadOnlyList<string> Repair(SaveParts parts)
    {
        _repairs.Clear();
        foreach (string key in parts.DoubledEntries) Note($"{EntryName(key)}数据（{key}）出现了两次，已使用第一份");
        // Rebuilt models register and build tables as new ones do; none of that may reach the
        // running game before the parts are installed.
        using (new SaveSandbox())
        {
            RebuildMissing(parts);
            Global.userModel = parts.User!;
            RepairHeroes(parts);
            RepairItems(parts);
            RepairBoss(parts);
            RepairUser(parts);
            RepairBuildings(parts);
            RepairRebirth(parts);
        }
        return _repairs.ToArray();
    }

    private void Note(string repair)
    {
        _repairs.Add(repair);
        Log.Warning("存档修复: " + repair);
    }

    private void RebuildMissing(SaveParts parts)
    {
        foreach (string key in parts.MissingEntries) Note($"缺少{EntryName(key)}数据（{key}），已重建");
        parts.User ??= new UserModel();
        parts.HeroModel ??= new HeroModel();
        if (parts.BossModel is null)
        {
            parts.BossModel = new BossModel();
            parts.BossDropMap = Global.bossDropMap;
        }
        parts.BuildingModel ??= new BuildingModel();
        parts.BagModel ??= new BagModel();
        parts.RecruitModel ??= new RecruitModel();
    }

    /// <summary>An entry's name for the player.</summary>
    internal static string EntryName(string key) => key switch
    {
        "user" => "账号",
        "hero" => "英雄",
        "boss" => "魔王",
        "building" => "建筑",
        "bag" => "包裹",
        "recruit" => "招募",
        RebirthSave.Key => "转生",
        SaveFormat.StatsKey => "统计数据",
        _ => key,
    };

    private void RepairUser(SaveParts parts)
    {
        var user = parts.User!;
        user.money = NotNegative(user.money, "金币");
        user.diamond = NotNegative(user.diamond, "钻石");
        user.totalDiamond = NotNegative(user.totalDiamond, "累计钻石");
        user.adNum = (int)NotNegative(user.adNum, "广告次数");
        user.adGetDiamondNum = (int)NotNegative(user.adGetDiamondNum, "广告钻石次数");
        user.playTotalTime = (int)NotNegative(user.playTotalTime, "游戏时长");
        user.todaySellItemDiamond = (int)NotNegative(user.todaySellItemDiamond, "今日出售钻石");
        user.lastExitTime = NotNegative(user.lastExitTime, "离开时间");
        if (user.dailyRewardStep < 0 || user.dailyRewardStep > QiandaoRules.DayCount)
        {
            Note($"签到天数 {user.dailyRewardStep} 无效，已从头开始");
            user.dailyRewardStep = 0;
        }
        user.giftRecord ??= new List<string>();
        user.adColdDownTimeMap ??= new Dictionary<int, DateTime>();

        // The id counter stays above every id handed out, so no two heroes ever share one.
        int highest = 1;
        foreach (var hero in parts.Heroes) highest = Math.Max(highest, hero.id);
        foreach (var hero in parts.Recruits) highest = Math.Max(highest, hero.id);
        if (!user.isFirstPlay && (user.heroUniqID <= highest || user.heroUniqID > MaxHeroId))
        {
            Note($"英雄编号计数 {user.heroUniqID} 不大于已有编号，已改为 {highest + 1}");
            user.heroUniqID = highest + 1;
        }
    }

    private BigNum NotNegative(BigNum value, string what)
    {
        if (value.Sign >= 0) return value;
        Note($"{what}为负数（{value}），已改为 0");
        return 0;
    }

    private long NotNegative(long value, string what)
    {
        if (value >= 0) return value;
        Note($"{what}为负数（{value}），已改为 0");
        return 0;
    }

    // The furthest boss ever reached is a boss of the table.
    private void RepairRebirth(SaveParts parts)
    {
        var rebirth = parts.Rebirth;
        int count = _db.getCount<Boss>();
        if (rebirth.bestBossID > count)
        {
            Note($"转生记录的最远魔王编号 {rebirth.bestBossID} 无效，已改为 {count}");
            rebirth.bestBossID = count;
        }
    }

    private void RepairBuildings(SaveParts parts)
    {
        if (parts.Buildings.Count > SaveBounds.Buildings)
        {
            Note($"建筑有 {parts.Buildings.Count} 处，超过 {SaveBounds.Buildings}，只保留前 {SaveBounds.Buildings} 处");
            parts.Buildings.RemoveRange(SaveBounds.Buildings, parts.Buildings.Count - SaveBounds.Buildings);
        }
        foreach (var building in parts.Buildings)
        {
            if (!Enum.IsDefined(building.status) || (building.status == BuildingStatus.Built && !Enum.IsDefined(building.type)))
            {
                Note($"建筑 {building.id} 状态无效，已改为空地");
                building.status = BuildingStatus.Empty;
            }
            if (building.level < 0)
            {
                Note($"建筑 {building.id} 等级为负数，已改为 0");
                building.level = 0;
            }
        }
    }
}

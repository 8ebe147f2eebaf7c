using System.Globalization;

namespace Game;

/// <summary>What the dialogs say about a building type: its rule per level and its effect at a total level.</summary>
public static class BuildingTexts
{
    public const string MaxLevelText = "已满级";

    /// <summary>The rule of one level, with its cap, for the choice dialog.</summary>
    public static string Rule(BuildingType type) => type switch
    {
        BuildingType.WeaponShop => F("每级全体英雄暴击+{0},最多+{1}", BuildingRules.CritPerLevel, BuildingRules.CritCap),
        BuildingType.TrainShop => F("每级全体英雄攻击+{0}%,最多+{1}%", BuildingRules.AttackPercentPerLevel, BuildingRules.AttackPercentCap),
        BuildingType.InnShop => F("每级招募刷新缩短{0}分钟,最短{1}", BuildingRules.RefreshSecondsPerLevel / 60, Duration(BuildingRules.ShortestRefreshSeconds)),
        BuildingType.SacredShop => F("每级离线收益上限+{0},最多{1}", Duration(BuildingRules.OfflineSecondsPerLevel), Duration(BuildingRules.LongestOfflineSeconds)),
        BuildingType.Market => F("每级出售装备金币+{0}%,最多+{1}%", BuildingRules.SalePercentPerLevel, BuildingRules.SalePercentCap),
        BuildingType.Mine => F("每级每秒产出当前魔王生命的1/{0}金币,最多{1}级", BuildingRules.MineHpDivisor, BuildingRules.MineLevelCap),
        _ => "",
    };

    /// <summary>The effect of all plots of a type at this total level, in the numbers the game uses now.</summary>
    public static string Effect(BuildingType type, int level) => type switch
    {
        BuildingType.WeaponShop => F("全体英雄暴击+{0}", BuildingEffects.CritBonus(level)),
        BuildingType.TrainShop => F("全体英雄攻击+{0}%", BuildingEffects.AttackPercent(level)),
        BuildingType.InnShop => "招募刷新间隔" + Duration(BuildingEffects.RecruitRefreshSeconds(level)),
        BuildingType.SacredShop => "离线收益上限" + Duration(BuildingEffects.OfflineCapSeconds(level)),
        BuildingType.Market => F("出售装备金币+{0}%", BuildingEffects.SalePercent(level)),
        BuildingType.Mine => "每秒产出" + Util.ToChinaNumber(MineRate(level)) + "金币",
        _ => "",
    };

    /// <summary>"2小时", "1小时55分钟", "45分钟".</summary>
    public static string Duration(int seconds)
    {
        int hours = seconds / 3600, minutes = seconds % 3600 / 60;
        if (hours == 0) return F("{0}分钟", minutes);
        return minutes == 0 ? F("{0}小时", hours) : F("{0}小时{1}分钟", hours, minutes);
    }

    private static BigNum MineRate(int level)
    {
        var boss = Global.bossModel?.curBossInfo;
        return boss is null ? 0 : BuildingEffects.MineGoldPerSecond(level, boss.level);
    }

    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

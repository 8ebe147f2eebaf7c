using System.Globalization;

namespace Game;

/// <summary>
/// The achievements (成就): each reached once, for good, when its axis's progress comes to its
/// goal, and each adds <see cref="PercentEach"/> % to every hero's attack from then on. Looked at
/// once a second while the game runs (and by the simulator through <see cref="Check"/>); a new
/// one is told in a float message.
/// </summary>
public static class AchievementBook
{
    public const int PercentEach = 1;
    public const float CheckSeconds = 1f;
    // No colon: the boss screen tells its damage texts by theirs.
    public const string UnlockedFormat = "达成成就「{0}」 攻击+{1}%";
    public const string ManyFormat = "达成{0}个成就(攻击+{1}%)";

    // More than this at once (an old save's first look) is told in one message.
    private const int ToldOneByOne = 3;

    private static float s_since;

    private static AchievementModel Model => Global.achievementModel;

    /// <summary>Per cent the achievements reached add to every hero's attack.</summary>
    public static int AttackPercent => Model.unlocked.Count * PercentEach;

    public static int Count => AchievementList.All.Length;

    public static int UnlockedCount => Model.unlocked.Count;

    public static bool IsUnlocked(Achievement a) => Model.unlocked.Contains(a.Id);

    /// <summary>A tap on the boss, counted for the tap achievements.</summary>
    public static void CountTap() => Model.taps++;

    /// <summary>A day's sign-in taken, counted for the sign-in achievements.</summary>
    public static void CountSignIn() => Model.signInDays++;

    public static void Step(float deltaSeconds)
    {
        s_since += deltaSeconds;
        if (s_since < CheckSeconds) return;
        s_since = 0;
        Check();
    }

    internal static void ResetStatics() => s_since = 0;

    /// <summary>Reaches every achievement whose goal the game now meets, once each; returns how many were new.</summary>
    public static int Check()
    {
        if (Global.userModel is null || Global.bossModel is null) return 0;
        int due = Due(unlock: false);
        if (due == 0) return 0;
        Due(unlock: true, tell: due <= ToldOneByOne);
        if (due > ToldOneByOne) FloatMessages.Show(Format(ManyFormat, due, due * PercentEach));
        Hero.StatsChanged();
        return due;
    }

    // Counts (and reaches, when told to) the achievements due; the simulator looks every game
    // second, so each axis's progress is read once, and not at all once the axis is complete.
    private static int Due(bool unlock, bool tell = false)
    {
        int due = 0;
        var groups = AchievementList.ByAxis;
        for (int axis = 0; axis < groups.Length; axis++)
        {
            var group = groups[axis];
            long progress = -1;
            for (int i = 0; i < group.Length; i++)
            {
                var a = group[i];
                if (Model.unlocked.Contains(a.Id)) continue;
                if (progress < 0) progress = Math.Max(0, Progress(a.Axis));
                if (progress < a.Goal) break;
                due++;
                if (!unlock) continue;
                Model.unlocked.Add(a.Id);
                if (tell) FloatMessages.Show(Format(UnlockedFormat, a.Name, PercentEach));
            }
        }
        return due;
    }

    /// <summary>How far the game is along an axis now, in the unit of its goals.</summary>
    public static long Progress(AchievementAxis axis)
    {
        var stats = Global.statsModel;
        return axis switch
        {
            AchievementAxis.BossRecord => BossRecord(),
            AchievementAxis.TowerFloor => TowerRecord(),
            AchievementAxis.Kills => stats?.kills ?? 0,
            AchievementAxis.Heroes => HeroModel.heroList.Count,
            AchievementAxis.GradeWorn => BestGradeWorn(),
            AchievementAxis.Enhancements => stats?.enhancements ?? 0,
            AchievementAxis.Rebirths => Global.rebirthModel.rebirthCount,
            AchievementAxis.Buildings => BuildingLevels(),
            AchievementAxis.SignInDays => Model.signInDays,
            AchievementAxis.Taps => Model.taps,
            // Every gold goal fits in a long; a total past that has reached them all.
            _ => stats is null ? 0 : stats.goldEarned >= long.MaxValue ? long.MaxValue : (long)stats.goldEarned,
        };
    }

    // In stages: a tower floor counts as the stage past the last boss it stands for.
    private static long BossRecord()
    {
        long stage = Math.Max(Global.bossModel?.processBossID ?? 0, Global.rebirthModel.bestBossID);
        int floor = TowerRecord();
        return floor > 0 ? Math.Max(stage, (long)(Global.db?.getCount<Boss>() ?? 0) + floor) : stage;
    }

    private static int TowerRecord() =>
        Global.bossModel is { } bosses ? bosses.TowerRecordFloor : 0;

    /// <summary>The part of the way to an achievement's goal, 0 to 1.</summary>
    public static float Share(Achievement a) =>
        IsUnlocked(a) ? 1f : (float)Math.Clamp((double)Progress(a.Axis) / a.Goal, 0, 1);

    private static long BestGradeWorn()
    {
        int best = -1;
        var heroes = HeroModel.heroList;
        for (int i = 0; i < heroes.Count; i++)
        {
            var worn = heroes[i].equipments;
            for (int j = 0; j < worn.Count; j++) best = Math.Max(best, worn[j].qualityLevel);
        }
        return best;
    }

    private static long BuildingLevels()
    {
        long sum = 0;
        for (var t = BuildingType.WeaponShop; t <= BuildingType.Mine; t++) sum += BuildingEffects.SumLevels(t);
        return sum;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

/*
 * Builds the fixed achievement table once, when the class is first used, and offers it flat and
 * grouped by axis. Build fills the flat list through Add, one call per axis, with the worn grades
 * appended by their own loop. Group then sorts that list into the per-axis arrays AchievementBook
 * reads.
 */
using System.Globalization;

namespace Game;

/// <summary>Every achievement, axis by axis, each step's goal further than the one before.</summary>
public static class AchievementList
{
    /// <summary>
    /// Must stay above All: static fields initialise in textual order, and Build reads these. Eight
    /// names allow at most eight goals an axis.
    /// </summary>
    private static readonly string[] Steps = { "一", "二", "三", "四", "五", "六", "七", "八" };

    public static readonly Achievement[] All = Build();

    /// <summary>The achievements of each axis (indexed by its number), goals rising: a look reads each axis's progress once.</summary>
    public static readonly Achievement[][] ByAxis = Group();

    /// <summary>
    /// Sized by the highest axis number plus one, so 12 slots with slot 0 empty. Rising goals let
    /// AchievementBook stop at the first one not met.
    /// </summary>
    private static Achievement[][] Group()
    {
        var groups = new Achievement[Enum.GetValues<AchievementAxis>().Max(static a => (int)a) + 1][];
        for (int i = 0; i < groups.Length; i++) groups[i] = All.Where(a => (int)a.Axis == i).OrderBy(static a => a.Goal).ToArray();
        return groups;
    }

    /// <summary>
    /// Kills has six goals, ids 201 to 206, so 207 gives false.
    /// </summary>
    public static bool IsKnown(int id)
    {
        foreach (var a in All) if (a.Id == id) return true;
        return false;
    }

    private static Achievement[] Build()
    {
        var list = new List<Achievement>();
        Add(list, AchievementAxis.BossRecord, "征途", "到达第{0}关", 10, 25, 50, 75, 100, 120);
        Add(list, AchievementAxis.TowerFloor, "登塔", "到达无尽之塔第{0}层", 1, 10, 50, 100, 500, 1000);
        Add(list, AchievementAxis.Kills, "屠魔", "击败魔王{0}次", 10, 100, 1000, 5000, 20000, 100000);
        Add(list, AchievementAxis.Heroes, "集结", "拥有{0}位英雄", 2, 5, 10, 20, 50, 100);
        Add(list, AchievementAxis.Enhancements, "匠心", "强化装备{0}次", 1, 10, 50, 100, 500, 1000);
        Add(list, AchievementAxis.Rebirths, "轮回", "转生{0}次", 1, 2, 5, 10, 20, 50);
        Add(list, AchievementAxis.Buildings, "营造", "建筑总等级达到{0}", 1, 5, 10, 25, 50, 100);
        Add(list, AchievementAxis.SignInDays, "勤勉", "累计签到{0}天", 1, 3, 7, 14, 30, 60);
        Add(list, AchievementAxis.Taps, "连击", "点击魔王{0}次", 10, 100, 1000, 5000, 20000, 100000, 500000, 1000000);
        Add(list, AchievementAxis.GoldEarned, "富甲", "累计获得金币{0}",
            10_000, 1_000_000, 100_000_000, 10_000_000_000, 1_000_000_000_000, 100_000_000_000_000,
            10_000_000_000_000_000, 1_000_000_000_000_000_000);
        // A grade's step is its number: 优秀 is 1, 传说 4.
        for (int grade = 1; grade <= ItemQuality.Highest; grade++)
            list.Add(new Achievement((int)AchievementAxis.GradeWorn * 100 + grade, AchievementAxis.GradeWorn, grade,
                "华服·" + Steps[grade - 1], "英雄穿上" + ItemQuality.Name(grade) + "品质的装备"));
        return list.ToArray();
    }

    private static void Add(List<Achievement> list, AchievementAxis axis, string title, string format, params long[] goals)
    {
        // The id comes from the goal's position: Kills (2), third goal 1000, gives 2 × 100 + 2 + 1
        // = 203. Saves keep ids, so a goal inserted before others would shift theirs; append new
        // ones.
        for (int i = 0; i < goals.Length; i++)
            list.Add(new Achievement((int)axis * 100 + i + 1, axis, goals[i], title + "·" + Steps[i],
                string.Format(CultureInfo.InvariantCulture, format, Util.ToChinaNumber(goals[i]))));
    }
}

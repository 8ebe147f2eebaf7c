namespace Game;

/// <summary>What an achievement measures; the number is part of every achievement's saved id.</summary>
public enum AchievementAxis
{
    BossRecord = 1,
    Kills = 2,
    Heroes = 3,
    GradeWorn = 4,
    Enhancements = 5,
    Rebirths = 6,
    Buildings = 7,
    SignInDays = 8,
    Taps = 9,
    GoldEarned = 10,
    TowerFloor = 11,
}

namespace Game;

/// <summary>The save entry "achievements" (declared with the rest of the format in <see cref="SaveFormat"/>).</summary>
public static class AchievementSave
{
    public const string Key = "achievements";
}

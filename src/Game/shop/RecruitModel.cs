namespace Game;

/// <summary>The recruit candidates and the time of their last refresh; all class-wide, saved with this model.</summary>
public class RecruitModel
{
    public static List<Hero> waitRecruitHeros = new();

    /// <summary>Unix seconds of the game clock at the last refresh; 0 refreshes at the next update.</summary>
    public static long lastUpdateTime;

    internal static void ResetStatics()
    {
        waitRecruitHeros = new List<Hero>();
        lastUpdateTime = 0;
    }
}

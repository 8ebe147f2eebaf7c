namespace Game;

/// <summary>
/// The recruit candidates and the time of their last refresh; all class-wide, saved with this
/// model. <see cref="update"/> renews the six candidates every <see cref="Define.UpdateRecuitHero"/>
/// seconds of the game clock, less with a 酒馆 (<see cref="BuildingEffects.RecruitRefreshSecondsNow"/>).
/// </summary>
public partial class RecruitModel
{
    public static List<Hero> waitRecruitHeros
    {
        get => GameState.Recruits.Value;
        set => GameState.Recruits.Value = value;
    }

    /// <summary>Unix seconds of the game clock at the last refresh; 0 refreshes at the next update.</summary>
    public static long lastUpdateTime
    {
        get => GameState.RecruitTime.Value;
        set => GameState.RecruitTime.Value = value;
    }

    /// <summary>Unix seconds of the game clock at which the next refresh is due.</summary>
    public static long nextUpdateTime => Util.AddPrice(lastUpdateTime, BuildingEffects.RecruitRefreshSecondsNow);

    /// <summary>Every frame, after the clock: throws the candidates away and draws six new ones when due.</summary>
    public void update()
    {
        long now = Util.NowUnixSeconds();
        if (!IsDue(now)) return;
        Refresh(now);
    }

    /// <summary>
    /// Due on the first second at or after the last refresh plus the period. A stamp more than a
    /// period ahead of the clock (a device clock that was set back) would otherwise freeze the
    /// list for as long as it had been set forward, so such a stamp counts as due too; a small step
    /// back (a resynchronised clock) only lengthens the wait.
    /// </summary>
    public static bool IsDue(long now) =>
        now >= nextUpdateTime || Util.AddPrice(lastUpdateTime, -now) > Define.UpdateRecuitHero;

    private static void Refresh(long now)
    {
        waitRecruitHeros.Clear();
        lastUpdateTime = now;
        for (int i = 0; i < Define.RecruitHeroSlot; i++) waitRecruitHeros.Add(NewCandidate());
        Dispatcher.Instance.SendNotification(NoticeType.ReflushRecuritHeros, null);
    }

    // The draws come in a fixed order (name, avatar, speed a b c, crit) so a seeded run replays.
    private static Hero NewCandidate()
    {
        string name = Util.randomName();
        var hero = new Hero(name);
        hero.headImgID = Util.RandomInt(1, Define.AvatarCount + 1);
        int a = Util.RandomInt(2, 5);
        int b = Util.RandomInt(0, 9);
        int c = Util.RandomInt(0, 9);
        float speed = (b / 10f + a) + c / 100f;
        hero.baseProp[PropType.BaseSpeed] = (long)speed;
        hero.baseProp[PropType.Crit] = Util.RandomInt(0, 20);
        return hero;
    }
}

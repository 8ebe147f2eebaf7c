using System.Globalization;

namespace Game;

public partial class RecruitModel
{
    /// <summary>
    /// Recruits a candidate for the price of the current roster size: pays, announces the hero
    /// with <see cref="NoticeType.RescruitHero"/> (the roster appends it) and takes it off the list.
    /// Short of gold the player is told "金币不足" and nothing changes. A hero that is no longer a
    /// candidate (the list was renewed under an old entry) is refused, so one hero is never paid
    /// for or added twice.
    /// </summary>
    public static bool Recruit(Hero hero)
    {
        if (!waitRecruitHeros.Contains(hero)) return false;
        BigNum cost = Util.QueryRecruitCost(HeroModel.heroList.Count);
        var user = Global.userModel;
        if (user.money < cost)
        {
            FloatMessages.Show(HeroModel.NotEnoughGold);
            return false;
        }
        user.addMoney(-cost);
        Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        waitRecruitHeros.Remove(hero);
        return true;
    }

    /// <summary>
    /// Time left to the next refresh as "hh:mm:ss" (hours within a day; no days, no sign). Counted
    /// on the same Unix seconds as the refresh itself, so it reaches 00:00:00 on the refresh even
    /// across a change of daylight-saving time.
    /// </summary>
    public static string getRecruitDuration() => FormatDuration(RemainingSeconds());

    /// <summary>Whole seconds from the game clock to the next refresh (negative once overdue).</summary>
    public static long RemainingSeconds() => Util.AddPrice(nextUpdateTime, -Util.NowUnixSeconds());

    public static string FormatDuration(long seconds)
    {
        long s = Math.Abs(seconds % 86400);
        return TimeSpan.FromSeconds(s).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}

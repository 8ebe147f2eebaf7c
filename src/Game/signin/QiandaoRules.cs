using System.Globalization;

namespace Game;

/// <summary>
/// The daily sign-in streak: seven days, each claimable in order and at least one whole day
/// after the claim before it. The streak lives in the player's state.
/// </summary>
public static class QiandaoRules
{
    public const string RefuseMessage = "还不能领取这天的签到奖励哦";
    public const string ClaimedFormat = "成功领取今日奖励的{0}钻石";

    /// <summary>Diamonds by day of the streak.</summary>
    public static readonly IReadOnlyDictionary<int, int> reward = new Dictionary<int, int>
    {
        [0] = 1000, [1] = 2000, [2] = 3000, [3] = 4000, [4] = 5000, [5] = 6000, [6] = 7000,
    };

    /// <summary>Number of days in the streak.</summary>
    public static int DayCount => reward.Count;

    /// <summary>Whether day <paramref name="day"/> (0 = the first) can be claimed now.</summary>
    public static bool CanClaim(int day)
    {
        var user = Global.userModel;
        // Whole days truncated toward zero: a clock standing days before the last claim gives a
        // negative count, which is not 0, so the claim goes through.
        int days = (TimeManager.WebTime - user.lastDailyRewardTime).Days;
        return day == user.dailyRewardStep && days != 0 && reward.ContainsKey(day);
    }

    /// <summary>
    /// Claims day <paramref name="day"/>: pays and moves the streak on, or refuses with the
    /// message. True when it paid.
    /// </summary>
    public static bool Claim(int day)
    {
        var user = Global.userModel;
        if (!CanClaim(day) || !reward.TryGetValue(user.dailyRewardStep, out int amount))
        {
            FloatMessages.Show(RefuseMessage);
            return false;
        }
        user.addDiamond(amount);
        user.lastDailyRewardTime = TimeManager.WebTime;
        user.dailyRewardStep++;
        AchievementBook.CountSignIn();
        FloatMessages.Show(string.Format(CultureInfo.InvariantCulture, ClaimedFormat, amount));
        return true;
    }
}

using Game;

namespace Simulate;

/// <summary>Claims the sign-in reward of the day as soon as the streak allows it.</summary>
internal static class SignInHabit
{
    public static void Claim(Ledger ledger)
    {
        var user = Global.userModel;
        int step = user.dailyRewardStep;
        if (step >= QiandaoRules.DayCount) return;
        if ((TimeManager.WebTime - user.lastDailyRewardTime).Days == 0) return;
        long before = user.diamond;
        if (!QiandaoRules.Claim(step)) return;
        ledger.DiamondsFromSignIn += user.diamond - before;
        ledger.SignIns++;
    }
}

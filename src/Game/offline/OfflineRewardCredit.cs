using System.Globalization;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Credits the time the game spent closed (at start-up) or in the background (on return): gold
/// at once, drops into the bag, the dialog, and the boss progression.
/// </summary>
public static class OfflineRewardCredit
{
    public const string BagFullMessage = "包裹已满,请进行清理";
    public const string LogFormat = "离线: {0} 击杀{1}次, 获取经验{2}";

    /// <summary>Shows the dialog for a credited reward; the dialog in the current scene unless a test points it elsewhere.</summary>
    public static Action<OfflineRewardResult> Present = OfflineReward.PresentInScene;

    /// <summary>
    /// Credits the time since <c>lastExitTime</c>; null when there is nothing to credit (no exit
    /// recorded, or no time passed on the game clock). Afterwards the exit time is cleared and the
    /// save written at once, so a crash before the next exit cannot pay the same hours twice.
    /// </summary>
    public static OfflineRewardResult? Credit(OffLineRewardType type)
    {
        var user = Global.userModel;
        if (user.lastExitTime == 0) return null;
        long elapsed = Util.NowUnixSeconds() - user.lastExitTime;
        if (elapsed <= 0) return null;

        var bossModel = Global.bossModel;
        var boss = bossModel.curBossInfo;
        if (boss is null)
        {
            Log.Warning("离线奖励跳过: 没有当前Boss");
            return null;
        }

        var numbers = OfflineRewardMath.Compute(elapsed, OfflineRewardMath.RosterDps(HeroModel.heroList),
            Util.QueryBossHP(boss.level), RebirthModel.WithBonus(Util.QueryBossExp(boss.level)));
        user.addMoney(numbers.Money);

        var items = OfflineRewardDrops.Collect(boss, numbers.Kills, BagModel.equipmentList.Count, out bool leftOut);
        if (type == OffLineRewardType.Offline)
        {
            // The bag screen builds itself from the list later; nobody needs to hear of each item.
            BagModel.AddRangeItem(items);
        }
        else
        {
            for (int i = 0; i < items.Count; i++) Dispatcher.Instance.SendNotification(NoticeType.AddItem, items[i]);
        }
        if (leftOut) FloatMessages.Show(BagFullMessage);

        var result = new OfflineRewardResult
        {
            Type = type,
            Numbers = numbers,
            Items = items,
            BagFull = leftOut,
            BossName = boss.name,
        };
        // Shown before the progression moves on, so the dialog names the boss fought while away.
        Present(result);

        if (numbers.Kills < 1) boss.hp -= numbers.Damage;
        else bossModel.bornBoss();

        Log.Info(string.Format(CultureInfo.InvariantCulture, LogFormat, numbers.Elapsed, numbers.Kills, numbers.Money));

        user.lastExitTime = 0;
        Util.writeSave();
        return result;
    }
}

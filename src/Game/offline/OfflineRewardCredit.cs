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

    // Time away that was claimed (its exit time cleared) while the save could not be written: it
    // is paid once a save has gone through, so that the disk never holds both the old exit time
    // and the reward for it.
    private static long _pendingSeconds;
    private static OffLineRewardType _pendingType;

    /// <summary>True while claimed time away waits for a save to succeed.</summary>
    public static bool HasPending => _pendingSeconds > 0;

    /// <summary>
    /// Credits the time since <c>lastExitTime</c>; null when there is nothing to credit (no exit
    /// recorded, or no time passed on the game clock). The exit time is cleared and that written
    /// to the save before anything is paid, on every path, so that neither a crash nor a later
    /// return can pay the same time twice. If that write fails, the payment waits for
    /// <see cref="CreditPending"/> after the next save that succeeds.
    /// </summary>
    public static OfflineRewardResult? Credit(OffLineRewardType type)
    {
        var user = Global.userModel;
        if (user.lastExitTime == 0) return null;
        long elapsed = Util.NowUnixSeconds() - user.lastExitTime;
        user.lastExitTime = 0;
        if (!Util.writeSave())
        {
            Log.Warning("离线时间已记下, 存档写入成功后再发放");
            if (elapsed > 0)
            {
                _pendingSeconds = Math.Max(_pendingSeconds, elapsed);
                _pendingType = type;
            }
            return null;
        }
        return PayClaimed(type, elapsed);
    }

    /// <summary>Pays time away whose claim could not be written before; call after a save that succeeded.</summary>
    public static OfflineRewardResult? CreditPending()
    {
        if (_pendingSeconds <= 0) return null;
        long elapsed = _pendingSeconds;
        _pendingSeconds = 0;
        return PayClaimed(_pendingType, elapsed);
    }

    /// <summary>
    /// Hands over the seconds still waiting to be paid and forgets them: an exit recorded now is
    /// dated back by them, so the next return pays them with the rest.
    /// </summary>
    public static long TakePending()
    {
        long seconds = _pendingSeconds;
        _pendingSeconds = 0;
        return seconds;
    }

    /// <summary>Forgets waiting time away (a new start, tests).</summary>
    internal static void ResetPending()
    {
        _pendingSeconds = 0;
        _pendingType = default;
    }

    /// <summary>
    /// Pays <paramref name="elapsed"/> seconds away whose exit time was already cleared and stored:
    /// gold at once, drops into the bag, the dialog, the boss progression; then saves.
    /// </summary>
    public static OfflineRewardResult? PayClaimed(OffLineRewardType type, long elapsed)
    {
        if (elapsed <= 0) return null;
        var user = Global.userModel;
        var bossModel = Global.bossModel;
        var boss = bossModel.curBossInfo;
        if (boss is null)
        {
            Log.Warning("离线奖励跳过: 没有当前Boss");
            return null;
        }

        var numbers = OfflineRewardMath.Compute(elapsed, OfflineRewardMath.RosterDps(HeroModel.heroList),
            Util.QueryBossHP(boss.level), RebirthModel.WithBonus(Util.QueryBossExp(boss.level)),
            BuildingEffects.OfflineCapSecondsNow, BuildingEffects.MineGoldPerSecondNow);
        user.addMoney(numbers.Money);

        var items = OfflineRewardDrops.Collect(boss, numbers.Kills, BagModel.equipmentList.Count, out bool leftOut);
        PlayStats.Found(items.Count);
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
        OfflineReward.PresentInScene(result);

        bossModel.RecordKills(boss.id, numbers.Kills);
        if (numbers.Kills < 1) boss.hp -= numbers.Damage;
        else bossModel.bornBoss();

        Log.Info(string.Format(CultureInfo.InvariantCulture, LogFormat, numbers.Elapsed, numbers.Kills, numbers.Money));

        Util.writeSave();
        return result;
    }
}

using Engine.Hosting;

namespace Game;

/// <summary>The player's account: gold, diamonds, counters, timestamps, sign-in and gift records.</summary>
public class UserModel
{
    public bool isFirstPlay;
    public BigNum money;
    public long diamond;
    public int adNum;
    public int adGetDiamondNum;
    public long totalDiamond;
    public long lastSaveTime;
    public long lastExitTime;
    public int playTotalTime;
    public int heroUniqID;
    public int dailyRewardStep;
    public DateTime lastDailyRewardTime;
    public int todaySellItemDiamond;
    public bool isOpenLiuHaiPing;
    public List<string> giftRecord;
    public Dictionary<int, DateTime> adColdDownTimeMap;

    public UserModel()
    {
        giftRecord = new List<string>();
        adColdDownTimeMap = new Dictionary<int, DateTime>();
        Log.Info("初始化UserModel");
        lastSaveTime = 0;
        isFirstPlay = true;
        RegisterNotifications();
    }

    public NoticeType[] notifications => new[] { NoticeType.BossHurt, NoticeType.BossDead };

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.BossHurt:
                addMoney(notification.Read<AttackInfo>().num);
                break;
        }
    }

    /// <summary>
    /// Adds gold (a negative amount pays) and announces it. The amount has no ceiling, so what
    /// is announced is what the balance moved by.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void addMoney(BigNum num)
    {
        money += num;
        PlayStats.Money(num);
        Dispatcher.Instance.SendNotification(NoticeType.MoneyChange, new MoneyChange { num = num });
    }

    /// <summary>
    /// Gives up all the gold (a rebirth) and announces it. Not counted as spent in the
    /// statistics: nothing was bought with it.
    /// </summary>
    public void ForfeitMoney()
    {
        if (money == BigNum.Zero) return;
        BigNum num = -money;
        money = 0;
        Dispatcher.Instance.SendNotification(NoticeType.MoneyChange, new MoneyChange { num = num });
    }

    /// <summary>Adds diamonds (a negative amount pays) and announces it; a count, so it saturates.</summary>
    public void addDiamond(long num)
    {
        long before = diamond;
        diamond = SaturatingAdd(diamond, num);
        PlayStats.Diamond(diamond - before);
        Dispatcher.Instance.SendNotification(NoticeType.DiamondChange, num);
    }

    /// <summary>Hands out the next hero id.</summary>
    public int getHeroUniqID() => heroUniqID++;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow happened exactly when both operands share a sign that the sum does not.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}

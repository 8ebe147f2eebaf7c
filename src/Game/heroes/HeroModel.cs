using Engine.Hosting;

namespace Game;

/// <summary>The roster. The list itself is class-wide and is saved with this model.</summary>
public class HeroModel
{
    public static List<Hero> heroList = new();
    public static int upLevelNum;

    public HeroModel()
    {
        Log.Info("初始化HeroModel");
        RegisterNotifications();
    }

    public NoticeType[] notifications => new[] { NoticeType.RescruitHero };

    public void RegisterNotifications()
    {
        foreach (var type in notifications) Dispatcher.Instance.RegisterObserver(type, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        foreach (var type in notifications) Dispatcher.Instance.RemoveObserver(type, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.RescruitHero:
                heroList.Add((Hero)notification.Msg!);
                break;
        }
    }

    /// <summary>Back to an empty roster (a new game after an unreadable save, and tests).</summary>
    internal static void ResetStatics()
    {
        heroList = new List<Hero>();
        upLevelNum = 0;
    }
}

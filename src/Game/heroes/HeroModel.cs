using Engine.Hosting;

namespace Game;

/// <summary>
/// The roster. The list itself is class-wide and is saved with this model. Heroes join on
/// <see cref="NoticeType.RescruitHero"/> and leave on <see cref="NoticeType.FireHero"/>; the model
/// registers before any screen, so the roster has changed when the screens hear the same notice.
/// </summary>
public partial class HeroModel
{
    /// <summary>Id of the player's own hero, who leads every tap and can never be dismissed.</summary>
    public const int OwnHeroID = 1;

    public static List<Hero> heroList
    {
        get => GameState.Heroes.Value;
        set => GameState.Heroes.Value = value;
    }
    public static int upLevelNum
    {
        get => GameState.UpLevelNum.Value;
        set => GameState.UpLevelNum.Value = value;
    }

    public HeroModel()
    {
        Log.Info("初始化HeroModel");
        RegisterNotifications();
    }

    public NoticeType[] notifications => new[] { NoticeType.RescruitHero, NoticeType.FireHero };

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
            case NoticeType.RescruitHero:
                var recruited = (Hero)notification.Msg!;
                // One hero object may stand in the roster once: a second copy would strike twice
                // and leave a twin behind when it is dismissed.
                if (!heroList.Contains(recruited)) heroList.Add(recruited);
                break;
            case NoticeType.FireHero:
                FireHero((Hero)notification.Msg!);
                break;
        }
    }

    /// <summary>The first hero of the roster with this id, or null.</summary>
    public static Hero? GetHero(int id)
    {
        for (int i = 0; i < heroList.Count; i++)
            if (heroList[i].id == id) return heroList[i];
        return null;
    }

    /// <summary>Takes this hero object out of the roster; nothing happens if it is not there.</summary>
    public static void RemoveHero(Hero hero) => heroList.Remove(hero);

    // The dismissal is done here rather than by the hero list, so it holds even if that list was
    // never opened. The hero takes its worn items along: they are not in the bag, and with the
    // hero gone from the roster nothing in the game reaches them any more.
    private static void FireHero(Hero hero)
    {
        if (hero.id == OwnHeroID)
        {
            Log.Warning("自己的英雄不能解雇");
            return;
        }
        RemoveHero(hero);
    }
}

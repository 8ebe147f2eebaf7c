/*
 * Keeps the boss screen in step with notices between Awake and OnDestroy: a defeat hides it, which
 * also stops the heroes' strikes, and a birth shows it again.
 */
namespace Game;

public sealed partial class BossView
{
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
            case NoticeType.BossDead:
                // The next boss is born within the same call and shows the screen again.
                Node.SetActive(false);
                break;
            case NoticeType.BossBorn:
                // Redrawn before activation, so a screen hidden by a defeat never returns showing
                // the old boss.
                ShowBoss((Boss)notification.Msg!);
                Node.SetActive(true);
                break;
            case NoticeType.RescruitHero:
                // A hero already anchored keeps its node, so a repeated notice adds nothing.
                AddHeroAnchor(((Hero)notification.Msg!).id);
                break;
        }
    }
}

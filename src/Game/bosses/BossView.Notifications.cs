/*
 * Connects the boss screen to the notices of the fight. A defeat hides the screen and a birth
 * fills and shows it, while a recruited hero gets its anchor. A boss change is turned into a
 * birth, so both take the same path to ShowBoss.
 */
namespace Game;

public sealed partial class BossView
{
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
            case NoticeType.BossDead:
                // The next boss is born within the same call and shows the screen again.
                Node.SetActive(false);
                break;
            case NoticeType.BossBorn:
                ShowBoss((Boss)notification.Msg!);
                Node.SetActive(true);
                break;
            case NoticeType.BossChange:
                var model = Global.bossModel;
                // Only the id of the boss sent is used: the fight starts on a fresh copy with full
                // hit points. It is stored before BossBorn goes out, so observers that read the
                // model already find the new boss.
                model.curBossInfo = BossModel.CloneBoss(((Boss)notification.Msg!).id);
                Dispatcher.Instance.SendNotification(NoticeType.BossBorn, model.curBossInfo);
                break;
            case NoticeType.RescruitHero:
                AddHeroAnchor(((Hero)notification.Msg!).id);
                break;
        }
    }
}

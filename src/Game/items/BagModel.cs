namespace Game;

/// <summary>The bag. Its lists are class-wide and are saved with this model.</summary>
public class BagModel
{
    public static List<Equipment> equipmentList = new();
    public static List<Formula> formulas = new();

    public NoticeType[] notifications => new[] { NoticeType.AddItem };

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
            case NoticeType.AddItem:
                equipmentList.Add((Equipment)notification.Msg!);
                break;
        }
    }

    internal static void ResetStatics()
    {
        equipmentList = new List<Equipment>();
        formulas = new List<Formula>();
    }
}

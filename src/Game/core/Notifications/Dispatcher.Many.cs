namespace Game;

public sealed partial class Dispatcher
{
    /// <summary>Registers one handler for each type, in array order: what every observer's RegisterNotifications does.</summary>
    public void RegisterObservers(NoticeType[] types, NotificationHandler handler)
    {
        foreach (var type in types) RegisterObserver(type, handler);
    }

    /// <summary>Removes the handler's registration for each type, in array order.</summary>
    public void RemoveObservers(NoticeType[] types, NotificationHandler handler)
    {
        foreach (var type in types) RemoveObserver(type, handler);
    }
}

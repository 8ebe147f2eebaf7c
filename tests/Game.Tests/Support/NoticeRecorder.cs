namespace Game.Tests.Support;

/// <summary>Listens to the bus and keeps every notice of the given types, in the order they came.</summary>
public sealed class NoticeRecorder
{
    public readonly List<(NoticeType Type, object? Msg)> Received = new();

    public NoticeRecorder(params NoticeType[] types)
    {
        foreach (var type in types) Dispatcher.Instance.RegisterObserver(type, Handle);
    }

    public IEnumerable<NoticeType> Types => Received.Select(r => r.Type);

    public IEnumerable<T> Payloads<T>(NoticeType type) => Received.Where(r => r.Type == type).Select(r => (T)r.Msg!);

    private void Handle(Notification notification) => Received.Add((notification.Type, notification.Msg));
}

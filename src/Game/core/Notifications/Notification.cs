namespace Game;

/// <summary>One delivered message: its type and its payload (which may be null).</summary>
public sealed class Notification
{
    public Notification(NoticeType type, object? msg)
    {
        Type = type;
        Msg = msg;
    }

    public NoticeType Type { get; }
    public object? Msg { get; }
}

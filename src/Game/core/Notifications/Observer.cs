/*
 * Pairs a notice type with its callback; both stay writable, and the callback may be null.
 */
namespace Game;

/// <summary>One registration on the dispatcher.</summary>
public sealed class Observer
{
    public Observer(NoticeType type, NotificationHandler? handler)
    {
        this.type = type;
        this.handler = handler;
    }

    public NoticeType type;
    public NotificationHandler? handler;
}

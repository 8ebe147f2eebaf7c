namespace Game;

/// <summary>
/// One delivered message: its type and its payload (which may be null). A value payload sent with
/// <see cref="Dispatcher.SendNotification{T}"/> travels unboxed: <see cref="Read{T}"/> hands out a
/// copy without garbage, and <see cref="Msg"/> boxes a copy only when it is asked for. Either way
/// a receiver that changes what it got changes only its own copy.
/// </summary>
/// <remarks>A notification is valid while its handler runs; it is not kept after the send returns.</remarks>
public readonly struct Notification
{
    private readonly object? _msg;
    private readonly Func<object>? _boxValue;

    public Notification(NoticeType type, object? msg)
    {
        Type = type;
        _msg = msg;
        _boxValue = null;
    }

    internal Notification(NoticeType type, Func<object> boxValue)
    {
        Type = type;
        _msg = null;
        _boxValue = boxValue;
    }

    public NoticeType Type { get; }

    public object? Msg => _boxValue is null ? _msg : _boxValue();

    /// <summary>The payload as a <typeparamref name="T"/>; another type is a programming error and throws.</summary>
    public T Read<T>()
    {
        if (_boxValue is not null && ReferenceEquals(_boxValue, NoticeValue<T>.Box)) return NoticeValue<T>.Current;
        return (T)Msg!;
    }
}

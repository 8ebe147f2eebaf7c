using System.Runtime.CompilerServices;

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
    // The payload, or for a value payload the kind of place it waits in (a NoticeValue<T>);
    // _place is then one more than the place, and 0 for a payload held here.
    private readonly object? _msg;
    private readonly int _place;

    public Notification(NoticeType type, object? msg)
    {
        Type = type;
        _msg = msg;
        _place = 0;
    }

    internal Notification(NoticeType type, NoticeValueKind kind, int place)
    {
        Type = type;
        _msg = kind;
        _place = place + 1;
    }

    public NoticeType Type { get; }

    public object? Msg => _place == 0 ? _msg : ((NoticeValueKind)_msg!).Box(_place - 1);

    /// <summary>The payload as a <typeparamref name="T"/>; another type is a programming error and throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Read<T>()
    {
        if (_place != 0 && ReferenceEquals(_msg, NoticeValue<T>.Kind)) return NoticeValue<T>.At(_place - 1);
        return Unboxed<T>();
    }

    // A payload held here, or one of another type (which throws): apart, so a handler that reads a
    // value payload inline carries none of it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Unboxed<T>() => (T)Msg!;
}

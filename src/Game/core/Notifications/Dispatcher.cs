using Engine.Hosting;

namespace Game;

/// <summary>
/// The process-wide notification bus. Delivery is synchronous, in registration order, and
/// re-entrant: a handler may send, register or remove, and the message being delivered still
/// reaches exactly the observers that were registered when it was sent.
/// </summary>
public sealed partial class Dispatcher
{
    private static Dispatcher? _instance;

    public static Dispatcher Instance
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => _instance ?? Create();
    }

    private static Dispatcher Create() => _instance = new Dispatcher();

    public readonly ObserverMap observerMap = new();

    public void RegisterObserver(NoticeType type, NotificationHandler handler)
    {
        if (!observerMap.TryGetValue(type, out var list))
        {
            list = new List<Observer>();
            observerMap.Add(type, list);
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i].handler, handler))
            {
                Log.Warning("注册handler重复:" + type);
                return;
            }
        }
        list.Add(new Observer(type, handler));
    }

    public void RemoveObserver(NoticeType type, NotificationHandler handler)
    {
        if (!observerMap.TryGetValue(type, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i].handler, handler))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    public void SendNotification(NoticeType type, object? msg)
    {
        if (observerMap.Find(type) is not { } list)
        {
            Log.Warning("此消息类型未注册:" + type);
            return;
        }
        Deliver(list, new Notification(type, msg));
    }

    /// <summary>
    /// The same send for a value payload (a strike, a change of gold), which reaches every receiver
    /// without being boxed: the fight sends several every frame.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void SendNotification<T>(NoticeType type, in T msg) where T : struct
    {
        if (observerMap.Find(type) is not { } list)
        {
            Unregistered(type);
            return;
        }
        // A type whose observers have all left (a gold change without a top bar) costs nothing.
        if (list.Count == 0) return;
        SendTo(list, type, in msg);
    }

    // The delivery itself, apart: a sender that inlines the look above keeps none of this.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void SendTo<T>(List<Observer> list, NoticeType type, in T msg) where T : struct
    {
        int place = NoticeValue<T>.Push(in msg);
        try
        {
            Deliver(list, new Notification(type, NoticeValue<T>.Kind, place));
        }
        finally
        {
            NoticeValue<T>.Pop();
        }
    }

    /// <summary>
    /// The same send for a value already waiting in its place (taken with
    /// <see cref="NoticeValue{T}.Push(out int)"/> and made there); the caller frees the place.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void SendWaiting<T>(NoticeType type, int place) where T : struct
    {
        if (observerMap.Find(type) is { } list) Deliver(list, new Notification(type, NoticeValue<T>.Kind, place));
        else Unregistered(type);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Unregistered(NoticeType type) => Log.Warning("此消息类型未注册:" + type);

    // One snapshot array per depth of nested sends, kept for reuse: a send walks a copy of its
    // list, so a handler may change the registrations of the very type being delivered.
    private Observer[][] _snapshots = new Observer[4][];
    private int _depth;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Deliver(List<Observer> list, Notification notification)
    {
        int count = list.Count;
        if (count == 1)
        {
            // One receiver needs no copy of the list: it is read before the call, so whatever
            // the handler registers or removes, this message reaches exactly it (most notices of
            // a fight have just the one model that listens).
            var only = list[0].handler;
            if (only is null)
            {
                Log.Warning("监听的handler为空");
                return;
            }
            only(notification);
            return;
        }
        if (count != 0) DeliverToMany(list, count, notification);
    }

    private void DeliverToMany(List<Observer> list, int count, Notification notification)
    {
        if (_depth == _snapshots.Length) Array.Resize(ref _snapshots, _snapshots.Length * 2);
        ref Observer[]? slot = ref _snapshots[_depth]!;
        if (slot is null || slot.Length < count) slot = new Observer[Math.Max(count, 8)];
        var snapshot = slot;
        list.CopyTo(snapshot);
        _depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var handler = snapshot[i].handler;
                if (handler is null)
                {
                    Log.Warning("监听的handler为空");
                    return;
                }
                handler(notification);
            }
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }

    public static void Reset() => _instance = null;
}

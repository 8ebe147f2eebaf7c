using System.Buffers;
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

    public static Dispatcher Instance => _instance ??= new Dispatcher();

    public readonly Dictionary<NoticeType, List<Observer>> observerMap = new();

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
        if (!observerMap.TryGetValue(type, out var list))
        {
            Log.Warning("此消息类型未注册:" + type);
            return;
        }
        int count = list.Count;
        if (count == 0) return;

        // A snapshot keeps the walk stable when a handler changes the registrations of this very
        // type; a pooled array keeps the per-strike sends free of garbage.
        var snapshot = ArrayPool<Observer>.Shared.Rent(count);
        try
        {
            list.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                var handler = snapshot[i].handler;
                if (handler is null)
                {
                    Log.Warning("监听的handler为空");
                    return;
                }
                handler(new Notification(type, msg));
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Observer>.Shared.Return(snapshot);
        }
    }

    /// <summary>Forgets every registration (a new start of the main scene, and tests).</summary>
    public static void Reset() => _instance = null;
}

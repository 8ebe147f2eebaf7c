using Game;

namespace Simulate;

/// <summary>
/// The screens of the game listen to notices the models send (gold, diamonds, drops ...); the
/// bus logs a warning for every notice of a type nobody ever registered for. Without screens
/// that would be one log line per strike. A type whose observers have all left again is known to
/// the bus and delivered to nobody, at no cost, so the simulation registers and leaves at once
/// for every type nobody listens to.
/// </summary>
internal static class QuietBus
{
    private static readonly NotificationHandler Ignore = static _ => { };

    public static void Register()
    {
        var bus = Dispatcher.Instance;
        foreach (var type in Enum.GetValues<NoticeType>())
        {
            if (bus.observerMap.ContainsKey(type)) continue;
            bus.RegisterObserver(type, Ignore);
            bus.RemoveObserver(type, Ignore);
        }
    }
}

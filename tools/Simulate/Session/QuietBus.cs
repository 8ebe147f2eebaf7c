using Game;

namespace Simulate;

/// <summary>
/// The screens of the game listen to notices the models send (gold, diamonds, drops ...); the
/// bus logs a warning for every notice nobody listens to. Without screens that would be one log
/// line per strike, so the simulation listens to every type nobody else listens to, and ignores it.
/// </summary>
internal static class QuietBus
{
    private static readonly NotificationHandler Ignore = static _ => { };

    /// <summary>Listens to every type that has no observer yet (the ones that have one are quiet already).</summary>
    public static void Register()
    {
        var map = Dispatcher.Instance.observerMap;
        foreach (var type in Enum.GetValues<NoticeType>())
        {
            if (map.TryGetValue(type, out var observers) && observers.Count > 0) continue;
            Dispatcher.Instance.RegisterObserver(type, Ignore);
        }
    }
}

using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>Core tests start from a fresh game (<see cref="FreshGame"/>).</summary>
public abstract class CoreTestBase : FreshGame
{
    protected static IEnumerable<string> Warnings() =>
        Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
}

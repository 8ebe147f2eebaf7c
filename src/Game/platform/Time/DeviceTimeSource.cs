using Engine.Hosting;

namespace Game;

/// <summary>The device clock, for players and machines without internet (<c>--local-time</c>).</summary>
public sealed class DeviceTimeSource : ITimeSource
{
    public bool IsDeviceClock => true;

    public double SteadySeconds => SteadyClock.Seconds;

    public DateTime? Ask(IReadOnlyList<string> servers)
    {
        var now = DateTime.Now;
        Log.Info("使用本地时间:" + now);
        return now;
    }
}

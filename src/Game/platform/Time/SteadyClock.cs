using System.Diagnostics;

namespace Game;

/// <summary>The machine's monotonic clock in seconds, shared by the real time sources.</summary>
internal static class SteadyClock
{
    public static double Seconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}

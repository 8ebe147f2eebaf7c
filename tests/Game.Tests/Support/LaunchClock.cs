using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>The launch asks its time servers on a worker thread: tests step frames until that is over.</summary>
internal static class LaunchClock
{
    /// <summary>Steps frames (a little real time apart, as the servers answer in real time) until the clock is set or given up.</summary>
    public static void WaitForClock(HeadlessHost host, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (host.Get<Launch>("UI").IsSyncing)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the time servers were still being asked");
            host.Step();
            Thread.Sleep(2);
        }
        host.Step();
    }
}

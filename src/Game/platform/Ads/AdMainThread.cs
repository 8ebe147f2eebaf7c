using System.Collections.Concurrent;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The advertising layer answers on its own threads; the game changes diamonds and shows messages
/// only on the main thread. Every callback is queued here and run by <see cref="Drain"/>, which the
/// frame loop calls (<see cref="AdCallbackPump"/>).
/// </summary>
public static class AdMainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    public static int Pending => Queue.Count;

    /// <summary>Queues a callback for the main thread; safe from any thread.</summary>
    public static void Post(Action callback) => Queue.Enqueue(callback);

    /// <summary>Runs the callbacks queued so far (those they queue wait for the next frame). Main thread only.</summary>
    public static int Drain()
    {
        int count = Queue.Count, ran = 0;
        while (ran < count && Queue.TryDequeue(out var callback))
        {
            ran++;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                // One broken callback must not hold back the others in the queue; the error is
                // ours, so it goes to the crash log like any other.
                Log.Error("广告回调出错: " + e.Message);
                GamePlatform.Current.CrashReporter.Record(e, fatal: false);
            }
        }
        return ran;
    }

    /// <summary>Forgets queued callbacks (a new start, tests).</summary>
    public static void Clear() => Queue.Clear();
}

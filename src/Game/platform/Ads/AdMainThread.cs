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
    private static readonly ConcurrentQueue<(int Era, Action Callback)> Queue = new();
    [NotGameState("which start the answers belong to: it moves on at every start, so that an answer asked for before lands nowhere; only compared for equality", KeptByReset = true)]
    private static int s_era;

    public static int Pending => Queue.Count;

    /// <summary>
    /// Which start of the game the queue serves now. Work that answers later from another thread
    /// reads it when it is asked for and posts with it, so an answer meant for a game that has been
    /// restarted since is dropped instead of paying the new one.
    /// </summary>
    public static int Era => Volatile.Read(ref s_era);

    /// <summary>Queues a callback for the main thread of the game running now; safe from any thread.</summary>
    public static void Post(Action callback) => Post(Era, callback);

    /// <summary>Queues a callback of work asked for in <paramref name="era"/>; safe from any thread.</summary>
    public static void Post(int era, Action callback)
    {
        // Dropped here already when it is plainly late; one that slips past a reset in between is
        // dropped by the drain.
        if (era == Era) Queue.Enqueue((era, callback));
    }

    /// <summary>Runs the callbacks queued so far (those they queue wait for the next frame). Main thread only.</summary>
    public static int Drain()
    {
        int count = Queue.Count, ran = 0;
        while (count-- > 0 && Queue.TryDequeue(out var queued))
        {
            if (queued.Era != Era) continue;
            var callback = queued.Callback;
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

    /// <summary>Forgets queued callbacks and every answer still on its way (a new start, tests).</summary>
    public static void Clear()
    {
        Interlocked.Increment(ref s_era);
        Queue.Clear();
    }
}

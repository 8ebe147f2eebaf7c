namespace Game;

/// <summary>
/// The damage one hero has dealt: all of it, and per second over the last minute in a ring of
/// one-second buckets, so a blow costs an addition and no allocation.
/// </summary>
public sealed class HeroDamage
{
    public const int WindowSeconds = 60;

    public int heroID;
    public string name = "";
    public long total;

    private readonly long[] _buckets = new long[WindowSeconds];
    private readonly long[] _bucketSecond = new long[WindowSeconds];

    // The bucket of the last second added to: a hero strikes many times a second.
    private long _lastSecond;
    private int _lastBucket;

    // Every blow comes here: the blows of the second last added to take the short way.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void Add(long damage, long second)
    {
        total = Util.AddPrice(total, damage);
        int i = _lastBucket;
        if (second == _lastSecond && _bucketSecond[i] == second) _buckets[i] = Util.AddPrice(_buckets[i], damage);
        else AddInAnotherSecond(damage, second);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void AddInAnotherSecond(long damage, long second)
    {
        int i;
        if (second == _lastSecond)
        {
            i = _lastBucket;
        }
        else
        {
            i = (int)(second % WindowSeconds);
            _lastSecond = second;
            _lastBucket = i;
        }
        if (_bucketSecond[i] != second)
        {
            _bucketSecond[i] = second;
            _buckets[i] = 0;
        }
        _buckets[i] = Util.AddPrice(_buckets[i], damage);
    }

    /// <summary>The damage of the minute up to and including <paramref name="second"/>.</summary>
    public long LastMinute(long second)
    {
        long sum = 0;
        for (int i = 0; i < WindowSeconds; i++)
        {
            long at = _bucketSecond[i];
            if (_buckets[i] != 0 && at <= second && at > second - WindowSeconds) sum = Util.AddPrice(sum, _buckets[i]);
        }
        return sum;
    }
}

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
    public BigNum total;

    // A bucket holds the damage of one second, the second it holds beside it (one look at a
    // blow finds both).
    private struct Bucket
    {
        public long Second;
        public BigNum Damage;
    }

    private readonly Bucket[] _ring = new Bucket[WindowSeconds];

    // The bucket of the last second added to: a hero strikes many times a second. That bucket
    // always holds that second (both start at 0 and are only moved together).
    private long _lastSecond;
    private int _lastBucket;

    // Every blow comes here: the blows of the second last added to take the short way.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void Add(BigNum damage, long second)
    {
        total += damage;
        if (second == _lastSecond)
        {
            ref var bucket = ref _ring[_lastBucket];
            bucket.Damage += damage;
        }
        else
        {
            AddInAnotherSecond(damage, second);
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void AddInAnotherSecond(BigNum damage, long second)
    {
        int i = (int)(second % WindowSeconds);
        _lastSecond = second;
        _lastBucket = i;
        ref var bucket = ref _ring[i];
        if (bucket.Second != second)
        {
            bucket.Second = second;
            bucket.Damage = 0;
        }
        bucket.Damage += damage;
    }

    /// <summary>The damage of the minute up to and including <paramref name="second"/>.</summary>
    public BigNum LastMinute(long second)
    {
        BigNum sum = 0;
        for (int i = 0; i < WindowSeconds; i++)
        {
            long at = _ring[i].Second;
            if (_ring[i].Damage != BigNum.Zero && at <= second && at > second - WindowSeconds) sum += _ring[i].Damage;
        }
        return sum;
    }
}

namespace Game;

/// <summary>
/// A hero's own properties (the level's attack, base speed, speed level, crit), as the dictionary
/// they always were, counting every write: the hero keeps its strike numbers between strikes and
/// makes them again when the count has moved.
/// </summary>
public sealed class HeroProps : Dictionary<PropType, long>
{
    public HeroProps()
    {
    }

    public HeroProps(IDictionary<PropType, long> from) : base(from)
    {
    }

    /// <summary>Moves at every write; only compared for a change.</summary>
    internal int Version { get; private set; }

    public new long this[PropType key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Version++;
        }
    }

    public new void Add(PropType key, long value)
    {
        base.Add(key, value);
        Version++;
    }

    public new bool TryAdd(PropType key, long value)
    {
        Version++;
        return base.TryAdd(key, value);
    }

    public new bool Remove(PropType key)
    {
        Version++;
        return base.Remove(key);
    }

    public new bool Remove(PropType key, out long value)
    {
        Version++;
        return base.Remove(key, out value);
    }

    public new void Clear()
    {
        Version++;
        base.Clear();
    }
}

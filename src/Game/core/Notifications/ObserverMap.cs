namespace Game;

/// <summary>
/// The bus's observers by notice type, as the dictionary it always was, with every list also
/// kept in a table by the type's number: the fight sends several notices a strike, and a table
/// read is cheaper than a dictionary look-up. Every change of the dictionary goes through here.
/// </summary>
public sealed class ObserverMap : Dictionary<NoticeType, List<Observer>>
{
    private List<Observer>?[] _byNumber = new List<Observer>?[32];

    public new List<Observer> this[NoticeType type]
    {
        get => base[type];
        set
        {
            base[type] = value;
            Put(type, value);
        }
    }

    public new void Add(NoticeType type, List<Observer> list)
    {
        base.Add(type, list);
        Put(type, list);
    }

    public new bool TryAdd(NoticeType type, List<Observer> list)
    {
        if (!base.TryAdd(type, list)) return false;
        Put(type, list);
        return true;
    }

    public new bool Remove(NoticeType type)
    {
        Put(type, null);
        return base.Remove(type);
    }

    public new bool Remove(NoticeType type, out List<Observer> list)
    {
        Put(type, null);
        return base.Remove(type, out list!);
    }

    public new void Clear()
    {
        Array.Clear(_byNumber);
        base.Clear();
    }

    /// <summary>The observers of a type, or null for a type nobody ever registered for.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal List<Observer>? Find(NoticeType type)
    {
        var table = _byNumber;
        if ((uint)type < (uint)table.Length) return table[(int)type];
        return TryGetValue(type, out var list) ? list : null;
    }

    private void Put(NoticeType type, List<Observer>? list)
    {
        if ((uint)type >= (uint)_byNumber.Length)
        {
            // Numbers far out (none of the game's own) stay in the dictionary alone.
            if ((uint)type >= 1024) return;
            Array.Resize(ref _byNumber, Math.Max((int)type + 1, _byNumber.Length * 2));
        }
        _byNumber[(int)type] = list;
    }
}

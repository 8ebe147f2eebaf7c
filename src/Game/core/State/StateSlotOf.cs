namespace Game;

/// <summary>A value of the table of one type; the game reads and sets <see cref="Value"/> (through its owner's accessor).</summary>
internal sealed class StateSlot<T> : StateSlot
{
    private readonly Func<T> _fresh;
    private readonly string? _member;
    private readonly Func<SaveValue<T>>? _codec;
    private readonly int _since;

    public T Value;

    /// <param name="name">The owner's accessor, "Owner.member".</param>
    /// <param name="fresh">The value of a fresh process; made anew at each reset.</param>
    /// <param name="entry">The save entry that carries the value with its model, if any.</param>
    /// <param name="member">The member name the entry writes it under; null for a value the entry builds while it is read.</param>
    /// <param name="codec">How the member is written; asked for when the save format is built, not before.</param>
    /// <param name="since">The format version the member first appeared in.</param>
    /// <param name="sandbox">For a value no entry carries: whether a save read sets it.</param>
    public StateSlot(string name, Func<T> fresh, string? entry = null, string? member = null, Func<SaveValue<T>>? codec = null,
        int since = 1, StateSandbox sandbox = StateSandbox.None)
        : base(name, entry, sandbox)
    {
        if ((member is null) != (codec is null)) throw new ArgumentException("a written member needs a name and a codec", nameof(member));
        if (member is not null && entry is null) throw new ArgumentException("a written member needs its entry", nameof(entry));
        _fresh = fresh;
        _member = member;
        _codec = codec;
        _since = since;
        Value = fresh();
    }

    public override IEnumerable<string> Fields => Array.Empty<string>();

    public override string? Member => _member;

    public override void Reset() => Value = _fresh();

    public override object? Boxed
    {
        get => Value;
        set => Value = (T)value!;
    }

    public override object? Fresh() => _fresh();

    public override void AddMemberTo<M>(SaveRecord<M> record)
    {
        if (_member is null || _codec is null) return;
        record.Member(_member, _ => Value, (_, v) => Value = v, _codec());
        if (_since > 1) record.Since(_since);
    }
}

namespace Game;

/// <summary>
/// State a class keeps to itself (the bus, the save store, caches of its own): the table names
/// its fields and the owner's reset, which knows how they belong together.
/// </summary>
internal sealed class StateReset : StateEntry
{
    private readonly Action _reset;
    private readonly string[] _fields;

    public StateReset(string name, Action reset, params string[] fields)
        : base(name)
    {
        _reset = reset;
        _fields = fields;
    }

    public override IEnumerable<string> Fields => _fields;

    public override void Reset() => _reset();
}

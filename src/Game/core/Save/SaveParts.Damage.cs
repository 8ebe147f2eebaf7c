namespace Game;

public sealed partial class SaveParts
{
    private readonly Dictionary<string, List<string>> _damage = new();
    private readonly Dictionary<string, HashSet<string>> _damagedMembers = new();

    /// <summary>The format version the file declared.</summary>
    public int Version { get; internal set; } = SaveFormat.Version;

    /// <summary>Entries that could not be read at all (their model is rebuilt unless another copy has it).</summary>
    public List<string> Unreadable { get; } = new();

    /// <summary>True when anything of the file was damaged: it is not a copy to load as it is.</summary>
    public bool IsDamaged => _damage.Count > 0;

    /// <summary>The entries found damaged; "" stands for the document itself (an entry the game does not know).</summary>
    public IEnumerable<string> DamagedEntries => _damage.Keys;

    public bool EntryWhole(string key) => !_damage.ContainsKey(key);

    /// <summary>Whether one member of an entry's own record was damaged (the rest of the entry may be whole).</summary>
    public bool MemberWhole(string key, string member) =>
        !Unreadable.Contains(key) && !(_damagedMembers.TryGetValue(key, out var members) && members.Contains(member));

    /// <summary>Every damage found, "entry: what", for the log.</summary>
    public IEnumerable<string> DamageNotes => _damage.SelectMany(static d => d.Value.Select(n => (d.Key.Length == 0 ? "entries" : d.Key) + ": " + n));

    public int DamageCount => _damage.Values.Sum(static d => d.Count);

    internal void NoteDamage(string key, string what)
    {
        if (!_damage.TryGetValue(key, out var notes)) _damage[key] = notes = new List<string>();
        notes.Add(what);
    }

    internal void NoteDamage(string key, SaveDamage damage)
    {
        foreach (string note in damage.Notes) NoteDamage(key, note);
        if (!_damagedMembers.TryGetValue(key, out var members)) _damagedMembers[key] = members = new HashSet<string>();
        members.UnionWith(damage.DamagedMembers);
    }
}

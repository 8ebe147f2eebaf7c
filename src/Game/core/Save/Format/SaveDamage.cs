namespace Game;

/// <summary>
/// What a read of one entry found wrong while it went on reading: a member missing that the
/// file's version must have, one the game does not know or named twice, a value of the wrong
/// kind, out of its bound, or text that is not UTF-8. Damage is not repaired here; the load
/// decides which copy of the save each value comes from. Outside a read nothing is collected.
/// </summary>
internal sealed class SaveDamage
{
    [NotGameState("the damage noted by the read under way on this thread; none outside one")]
    [ThreadStatic] private static SaveDamage? t_current;

    private readonly SaveDamage? _outer;
    private int _depth;
    private string? _topMember;

    private SaveDamage(int version, SaveDamage? outer)
    {
        Version = version;
        _outer = outer;
    }

    /// <summary>The format version of the file being read: what it must have.</summary>
    public int Version { get; }

    public List<string> Notes { get; } = new();

    /// <summary>The members of the entry's own record that something was wrong with, for taking them one by one from another copy.</summary>
    public HashSet<string> DamagedMembers { get; } = new();

    public bool Any => Notes.Count > 0;

    /// <summary>The version a read inside no entry assumes: ours.</summary>
    public static int CurrentVersion => t_current?.Version ?? SaveFormat.Version;

    /// <summary>Number of notes so far, to tell whether one part of a read was damaged.</summary>
    public static int Count => t_current?.Notes.Count ?? 0;

    public static SaveDamage Begin(int version) => t_current = new SaveDamage(version, t_current);

    public void End() => t_current = _outer;

    public static void Note(string what)
    {
        var damage = t_current;
        if (damage is null) return;
        damage.Notes.Add(what);
        if (damage._topMember is not null) damage.DamagedMembers.Add(damage._topMember);
    }

    /// <summary>A record starts or ends its members; the entry's own record is the outermost.</summary>
    public static void Enter() { if (t_current is { } d) d._depth++; }

    public static void Leave() { if (t_current is { } d && --d._depth == 0) d._topMember = null; }

    public static void Reading(string member)
    {
        if (t_current is { _depth: 1 } d) d._topMember = member;
    }
}

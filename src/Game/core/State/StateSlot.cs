namespace Game;

/// <summary>
/// A class-wide value of the game held by the table itself: reset to its fresh value, and, when
/// a save entry carries it, read and written with that entry, kept in <see cref="SaveParts"/> and
/// swapped out by the save sandbox.
/// </summary>
internal abstract class StateSlot : StateEntry
{
    protected StateSlot(string name, string? entry, StateSandbox sandbox)
        : base(name)
    {
        Entry = entry;
        Sandbox = entry is not null ? StateSandbox.Fresh : sandbox;
    }

    /// <summary>The key of the save entry that carries this value, or null when no save holds it.</summary>
    public string? Entry { get; }

    public StateSandbox Sandbox { get; }

    /// <summary>The member its entry writes it as; null when the entry builds it while it is read, or no entry carries it.</summary>
    public abstract string? Member { get; }

    /// <summary>The value now, boxed (for the sandbox and the parts of a save, never per frame).</summary>
    public abstract object? Boxed { get; set; }

    /// <summary>The value a fresh process has.</summary>
    public abstract object? Fresh();

    /// <summary>Adds the value as a member of its entry's record, when the entry writes it; the table's order is the written order.</summary>
    public abstract void AddMemberTo<M>(SaveRecord<M> record);
}

namespace Game;

/// <summary>
/// One line of the game's state table (<see cref="GameState"/>): something class-wide that a
/// reset brings back to how a fresh process has it.
/// </summary>
internal abstract class StateEntry
{
    protected StateEntry(string name) => Name = name;

    /// <summary>Where the state is read, "Owner.member", as the game's code names it.</summary>
    public string Name { get; }

    /// <summary>The static fields this line stands for, "Type.field"; a test holds every mutable static of the game to them.</summary>
    public abstract IEnumerable<string> Fields { get; }

    public abstract void Reset();
}

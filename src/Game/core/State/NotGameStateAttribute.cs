namespace Game;

/// <summary>
/// On a static that is no line of the state table (<see cref="GameState"/>): why it is not the
/// game's state (a fixed table, a cache that cannot be wrong, what the process was started with).
/// A test holds every mutable static of the game to the table or to this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
internal sealed class NotGameStateAttribute : Attribute
{
    public NotGameStateAttribute(string reason) => Reason = reason;

    public string Reason { get; }

    /// <summary>
    /// A reset leaves it as it is, so it need not be as a fresh process has it after one; the
    /// reason says why going on is right.
    /// </summary>
    public bool KeptByReset { get; init; }
}

namespace Game;

/// <summary>What a save read or write (<see cref="SaveSandbox"/>) does with a value of the table.</summary>
internal enum StateSandbox
{
    /// <summary>Left alone: the readers and writers neither read nor set it.</summary>
    None,

    /// <summary>Taken before and put back after; inside it starts fresh (the class-wide lists a save carries).</summary>
    Fresh,

    /// <summary>Taken before and put back after; inside it keeps the running game's value until a reader sets its own.</summary>
    Kept,
}

namespace Game;

/// <summary>A save file read for import: its bytes, or why it was not read (in the player's words).</summary>
public sealed record SaveFileRead(byte[]? Bytes, string? Problem)
{
    public static SaveFileRead Refused(string problem) => new(null, problem);
}

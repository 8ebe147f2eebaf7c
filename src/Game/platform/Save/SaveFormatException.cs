namespace Game;

/// <summary>A save document or entry that does not have the shape the game wrote.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}

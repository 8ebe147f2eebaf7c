namespace Game;

/// <summary>What an export, import or restore did: success, and the sentence to show the player.</summary>
public sealed record SaveTransferResult(bool Ok, string Message)
{
    public static SaveTransferResult Fail(string message) => new(false, message);

    public static SaveTransferResult Done(string message) => new(true, message);
}

namespace Simulate;

/// <summary>Stands in for the main scene's screens, which a simulation does not have.</summary>
internal sealed class HeadlessShell : Game.IGameShell
{
    public string? Error { get; private set; }

    public void ShowNoticeBoard()
    {
    }

    public void ShowLoadProblem(string message) => Error = message;

    public void ShowErrorAndQuit(string message) => Error = message;
}

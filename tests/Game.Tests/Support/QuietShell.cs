namespace Game.Tests.Support;

/// <summary>A shell for start-ups that should go through: nothing to show, and a fatal error fails the test.</summary>
internal sealed class QuietShell : IGameShell
{
    public void ShowNoticeBoard() { }
    public void ShowLoadProblem(string message) { }
    public void ShowErrorAndQuit(string message) => throw new InvalidOperationException(message);
}

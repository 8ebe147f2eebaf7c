namespace Game.Tests.Support;

/// <summary>Stands in for the main scene's screens: records what start-up asked of them.</summary>
internal sealed class FakeShell : IGameShell
{
    public readonly List<string> Calls = new();

    public void ShowNoticeBoard() => Calls.Add("notice");

    public void ShowLoadProblem(string message) => Calls.Add("load-problem:" + message);

    public void ShowErrorAndQuit(string message) => Calls.Add("error:" + message);
}

namespace Game;

/// <summary>
/// What the start-up and the main loop ask of the screen layer. The main scene's controller
/// implements it and hands itself to <see cref="GameSession"/>.
/// </summary>
public interface IGameShell
{
    /// <summary>Shows the notice board of a first game (the node "Dialog/Gonggao").</summary>
    void ShowNoticeBoard();

    /// <summary>
    /// Something went wrong with the save (it could not be read or was repaired, or it cannot be
    /// written): shows the message, with the files concerned, in a dialog. The game goes on.
    /// </summary>
    void ShowLoadProblem(string message);

    /// <summary>Start-up cannot go on: shows the message in an error dialog, then quits the application.</summary>
    void ShowErrorAndQuit(string message);
}

using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// The controller of the main scene, on its root node "UI": runs the start-up when the scene is
/// created, the frame step every frame, and the quit and pause steps; shows what start-up asks to show.
/// </summary>
public class Main : Component, IGameShell
{
    public const string NoticeDialogPath = "Dialog/NoticeDialog";
    public const string LayoutPath = "Layout";

    /// <summary>The start-up, frame, quit and pause logic of this start of the scene.</summary>
    public GameSession session { get; private set; } = null!;

    /// <summary>Seconds since the last autosave.</summary>
    public float autoSaveDeltaTime => session.autoSaveDeltaTime;

    protected override void Awake()
    {
        session = new GameSession(this);
        session.Startup();
    }

    protected override void Update() => session.Step(Time.DeltaTime);

    protected override void OnApplicationQuit() => session.OnQuit();

    protected override void OnApplicationPause(bool paused) => session.OnPause(paused);

    public void ShowNoticeBoard() => Node.Get("Dialog/Gonggao").SetActive(true);

    public void ShowLoadProblem(string message) =>
        MessageDialog.Show(Node.Get(NoticeDialogPath), "存档提示", message);

    public void ShowErrorAndQuit(string message)
    {
        // Without models the game's screens have nothing to show: keep them from being created,
        // so only the error is on screen.
        Node.Get(LayoutPath).SetActive(false);
        MessageDialog.Show(Node.Get(NoticeDialogPath), "错误", message, Application.Quit);
    }
}

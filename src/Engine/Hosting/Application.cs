namespace Engine.Hosting;

/// <summary>The current application's quit and pause state (Unity's Application).</summary>
public static class Application
{
    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => EngineApp.RequireCurrent().RequestQuit();

    public static bool QuitRequested => EngineApp.RequireCurrent().QuitRequested;

    public static bool IsPaused => EngineApp.RequireCurrent().IsPaused;
}

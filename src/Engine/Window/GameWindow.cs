using Engine.Hosting;

namespace Engine.Window;

/// <summary>
/// The window the game runs in: the one the host put in the current application's
/// <see cref="EngineOptions.Window"/>; a <see cref="HeadlessWindow"/> when no application runs.
/// </summary>
public static class GameWindow
{
    private static readonly HeadlessWindow Headless = new();

    public static IGameWindow Current => EngineApp.Current?.Options.Window ?? Headless;
}

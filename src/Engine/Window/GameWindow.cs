namespace Engine.Window;

/// <summary>The window the game runs in; a desktop host installs its own, headless runs keep a <see cref="HeadlessWindow"/>.</summary>
public static class GameWindow
{
    private static IGameWindow _current = new HeadlessWindow();

    public static IGameWindow Current
    {
        get => _current;
        set => _current = value ?? new HeadlessWindow();
    }

    public static void Reset() => _current = new HeadlessWindow();
}

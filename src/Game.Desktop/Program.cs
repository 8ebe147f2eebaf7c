/*
 * Runs the window probe when its option is the sole argument, otherwise the game.
 */
using Engine.Raylib.Window;

namespace Game.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is [WindowProbe.ChildOption]) return WindowProbe.RunChild();
        return DesktopGame.RunAsProgram(args);
    }
}

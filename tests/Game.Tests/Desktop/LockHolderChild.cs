using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>
/// The child process of the lock test: started as "dotnet exec Game.Tests.dll" with this assembly
/// as a startup hook, it takes a data folder's game lock as the game does, says so and waits to be killed.
/// </summary>
internal static class LockHolderChild
{
    public const string DirectoryVariable = "DESKTOP_LOCK_HOLDER_DIR";

    public static void Run(string directory)
    {
        var held = SingleInstance.Take(directory);
        Console.Out.WriteLine(held is null ? "refused" : "held");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(held);
    }
}

// Runs before Main when this test assembly is named in DOTNET_STARTUP_HOOKS: the crash test
// and the game-lock test use it to turn "dotnet exec Game.Tests.dll" into its child process. Without the variable
// below the hook returns at once.
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Game.Tests.Desktop.LockHolderChild.DirectoryVariable) is { } held)
        {
            Game.Tests.Desktop.LockHolderChild.Run(held);
            return;
        }
        string? directory = Environment.GetEnvironmentVariable(Game.Tests.Core.SaveCrashChild.DirectoryVariable);
        string? assets = Environment.GetEnvironmentVariable(Game.Tests.Core.SaveCrashChild.AssetsVariable);
        if (directory is null || assets is null) return;
        Game.Tests.Core.SaveCrashChild.Run(directory, assets);
    }
}

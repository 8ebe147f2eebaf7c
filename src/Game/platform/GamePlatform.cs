using Engine.Hosting;

namespace Game;

/// <summary>
/// Sets up the platform side of a start from the command line: <c>--data-dir DIR</c> chooses the
/// data directory, <c>--local-time</c> takes the game clock from the device instead of a time
/// server. Then the log goes to the data directory (its first line names the version) and the
/// settings file is read.
/// </summary>
public static class GamePlatform
{
    /// <summary>Applies the options it knows and returns the arguments it did not consume.</summary>
    public static List<string> Boot(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Count:
                    DataDirectory.Override = Path.GetFullPath(args[++i]);
                    break;
                case "--local-time":
                    TimeManager.UsesLocalTime = true;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        DataDirectory.EnsureWritable();
        Log.SetDirectory(DataDirectory.Path);
        Log.Info($"放置勇者传 {Define.Version} ({Environment.OSVersion.VersionString}, .NET {Environment.Version})");
        GameSettings.Load();
        return rest;
    }
}

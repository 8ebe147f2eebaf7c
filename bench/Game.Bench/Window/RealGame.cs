using Engine.Hosting;
using Engine.Raylib.Hosting;
using Game.Desktop;

namespace Game.Bench.Window;

/// <summary>
/// Plays the real desktop program, as a player starts it, on a copy of a save in a data folder of
/// its own, with the process's statics fresh before and after, so that runs one after the other in
/// one process measure the same thing.
/// </summary>
internal static class RealGame
{
    public static void Play(string save, string name, Action<DesktopHostOptions> configure, Func<DesktopHost, EngineApp, IFrameTarget> script)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        File.Copy(save, Path.Combine(dataDir, Define.SaveFileName));
        try
        {
            Global.Reset();
            EngineApp.ResetStatics();
            // The benchmark's own pace, not the one a player's settings would ask for.
            int code = DesktopGame.Run(new[] { "--local-time", "--data-dir", dataDir }, checkMachine: false,
                options => { options.FrameRateSource = null; configure(options); }, script);
            if (code != 0) throw new InvalidOperationException($"the game ended with {code}; see {dataDir}/game.log");
        }
        finally
        {
            Global.Reset();
            EngineApp.ResetStatics();
            Log.SetDirectory(null);
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}

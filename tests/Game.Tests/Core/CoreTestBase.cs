using Engine.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// Every core test starts from a fresh process state: no models, no registrations, an empty data
/// directory of its own, a seeded random generator and a clear log.
/// </summary>
public abstract class CoreTestBase : IDisposable
{
    protected readonly string DataDir;

    protected CoreTestBase()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
        Log.SetDirectory(null);
        Global.Reset();
        Util.SetRandomSeed(12345);
        DataDir = Path.Combine(Path.GetTempPath(), "core-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataDirectory.Override = DataDir;
        GameSettings.Reset();
        SqliteService.PackagedDirectory = PackagedAssets;
    }

    /// <summary>The committed data.db as the build copies it beside the test assembly.</summary>
    protected static readonly string PackagedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    protected static IEnumerable<string> Warnings() =>
        Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public virtual void Dispose()
    {
        Global.Reset();
        DataDirectory.Override = null;
        GameSettings.Reset();
        SqliteService.PackagedDirectory = PackagedAssets;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// A real start-up on a fresh game; <see cref="Restarts"/> counts the rebuilds of the game a
/// restore or an import asked for.
/// </summary>
public abstract class ComfortsTestBase : SessionTestBase
{
    protected int Restarts => Log.Recent.Count(l => l.Text == GameRestart.RequestLogText);

    protected string SettingsPath => Path.Combine(DataDir, GameSettings.FileName);

    protected string BackupDir => Path.Combine(DataDir, Backups.FolderName);
}

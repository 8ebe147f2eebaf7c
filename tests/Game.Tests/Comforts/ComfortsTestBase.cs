using Engine.Audio;
using Game.Tests.Core;

namespace Game.Tests.Comforts;

/// <summary>
/// A real start-up in a data directory of its own, with the player's settings, the backup clock
/// and the sound output forgotten, and the game rebuild after a restore recorded instead of run.
/// </summary>
public abstract class ComfortsTestBase : SessionTestBase
{
    protected int Restarts;

    protected ComfortsTestBase()
    {
        PlayerSettingsStore.Reset();
        Backups.Reset();
        AudioSystem.Reset();
        SaveTransfer.RestartGame = () => Restarts++;
    }

    protected string SettingsPath => Path.Combine(DataDir, GameSettings.FileName);

    protected string BackupDir => Path.Combine(DataDir, Backups.FolderName);

    public override void Dispose()
    {
        PlayerSettingsStore.Reset();
        Backups.Reset();
        AudioSystem.Reset();
        SaveTransfer.RestartGame = GameRestart.Request;
        base.Dispose();
    }
}

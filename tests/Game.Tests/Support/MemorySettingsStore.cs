namespace Game.Tests.Support;

/// <summary>Settings kept in memory instead of a file, with a store that can be told to refuse writes.</summary>
internal sealed class MemorySettingsStore : ISettingsStore
{
    public GameSettings Deployment { get; set; } = new();

    /// <summary>The player's settings as last written (a copy), or null before any write.</summary>
    public PlayerSettings? Written { get; private set; }

    /// <summary>While true, every write of the player's settings fails.</summary>
    public bool Refuse { get; set; }

    public GameSettings ReadDeployment() => Deployment;

    public PlayerSettings ReadPlayer(GameSettings deployment, out string? notice)
    {
        notice = null;
        return Written?.Clone() ?? new PlayerSettings();
    }

    public bool WritePlayer(PlayerSettings player, GameSettings deployment)
    {
        if (Refuse) return false;
        Written = player.Clone();
        return true;
    }
}

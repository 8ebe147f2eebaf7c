namespace Game;

/// <summary>
/// Where the settings are kept: the deployment's (time servers, gift codes, ids, window, ads) and
/// the player's own choices. The game holds them in memory (<see cref="GameSettings.Current"/>,
/// <see cref="PlayerSettingsStore.Current"/>) and asks this store only to read them at a start and
/// to write the player's after a change.
/// </summary>
public interface ISettingsStore
{
    /// <summary>
    /// The deployment settings. A first start writes the shipped ones; what cannot be read falls back
    /// to the shipped values (a broken section alone, or everything), never failing the start.
    /// </summary>
    GameSettings ReadDeployment();

    /// <summary>
    /// The player's settings, the defaults when there are none. When they had to be reset because
    /// they could not be read, <paramref name="notice"/> tells the player so; null otherwise.
    /// </summary>
    PlayerSettings ReadPlayer(GameSettings deployment, out string? notice);

    /// <summary>Stores the player's settings, leaving the deployment's as they are; false when they could not be written.</summary>
    bool WritePlayer(PlayerSettings player, GameSettings deployment);
}

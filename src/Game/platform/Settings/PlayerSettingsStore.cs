namespace Game;

/// <summary>
/// The player's settings of this run: read from the platform's settings store on first use (the
/// "player" section of settings.json), changed by the screens, and written back after each change.
/// Settings that could not be read are replaced by the defaults, and <see cref="TakeStartupNotice"/>
/// holds a message for the player.
/// </summary>
public static class PlayerSettingsStore
{
    public const string SectionName = SettingsFile.PlayerSection;

    private static PlayerSettings? _current;
    private static string? _notice;

    /// <summary>The settings of this run, read on first use.</summary>
    public static PlayerSettings Current => _current ??= Load();

    /// <summary>Raised after <see cref="Change"/> with the new settings (sound, window and screens follow it).</summary>
    public static event Action<PlayerSettings>? Changed;

    /// <summary>Reads them now (again), replacing <see cref="Current"/>.</summary>
    public static PlayerSettings Load()
    {
        _current = GamePlatform.Current.Settings.ReadPlayer(GameSettings.Current, out string? notice);
        if (notice is not null) _notice = notice;
        return _current;
    }

    /// <summary>
    /// Changes the settings, writes them (unless <paramref name="save"/> is false: a slider being
    /// dragged writes once, when let go) and tells every listener. Returns false when they could
    /// not be written (the change still holds for this run).
    /// </summary>
    public static bool Change(Action<PlayerSettings> change, bool save = true)
    {
        var settings = Current;
        change(settings);
        settings.Normalize();
        bool saved = !save || Save();
        Changed?.Invoke(settings);
        return saved;
    }

    /// <summary>Writes <see cref="Current"/>, keeping the deployment settings beside them as they are.</summary>
    public static bool Save() => GamePlatform.Current.Settings.WritePlayer(Current, GameSettings.Current);

    /// <summary>The message for the player about broken settings, once; null when there is none.</summary>
    public static string? TakeStartupNotice()
    {
        string? notice = _notice;
        _notice = null;
        return notice;
    }

    /// <summary>Forgets what was read: the next use reads them again (tests, a new data directory).</summary>
    public static void Reset()
    {
        _current = null;
        _notice = null;
        Changed = null;
    }
}

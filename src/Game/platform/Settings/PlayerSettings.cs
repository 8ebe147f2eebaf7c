namespace Game;

/// <summary>
/// The player's own choices, kept in settings.json under "player": sound, window and what the
/// boss screen floats. Values out of range are brought back in range when read.
/// </summary>
public sealed class PlayerSettings
{
    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultEffectsVolume = 0.8f;

    /// <summary>
    /// Window sizes offered in the settings dialog, all of the wide canvas's 16:9 shape (a window
    /// dragged taller than wide turns the game to its tall layout).
    /// </summary>
    public static readonly WindowPreset[] WindowPresets =
    {
        new("小", 960, 540),
        new("中", 1280, 720),
        new("大", 1600, 900),
        new("特大", 1920, 1080),
    };

    /// <summary>
    /// Smallest window side either way round the desktop host lets the player drag to (the short side
    /// of its smallest window: the canvas at 0.6 of its size, where the smallest text is 9 px).
    /// </summary>
    public const int MinWindowWidth = 432, MinWindowHeight = 432;

    public float musicVolume { get; set; } = DefaultMusicVolume;
    public float effectsVolume { get; set; } = DefaultEffectsVolume;
    public bool mute { get; set; }

    /// <summary>Name of the size preset chosen last ("小", "中", "大"), or "" after the player dragged the window to a size of their own.</summary>
    public string windowPreset { get; set; } = "中";

    public bool fullScreen { get; set; }

    /// <summary>Pictures a second the settings dialog offers; 0 is unlimited. The game's rules run at their own rate whatever is chosen.</summary>
    public static readonly int[] FrameRates = { 30, 60, 120, 0 };

    public const int DefaultFrameRate = 60;

    /// <summary>Pictures a second (one of <see cref="FrameRates"/>).</summary>
    public int frameRate { get; set; } = DefaultFrameRate;

    /// <summary>Whether a picture waits for the screen's refresh.</summary>
    public bool vsync { get; set; } = true;
    public bool showDamageTexts { get; set; } = true;

    /// <summary>How the bag screen orders its items (a <see cref="BagSort"/> name; the bag's own order by default).</summary>
    public string bagSort { get; set; } = nameof(BagSort.Arrival);

    /// <summary>Numbers in 万/亿 (the default) or in scientific notation (1.23e15).</summary>
    public bool scientificNumbers { get; set; }

    /// <summary>Whether selling, dismissing and a bulk level-up of more than half the gold ask first.</summary>
    public bool confirmSell { get; set; } = true;
    public bool confirmDismiss { get; set; } = true;
    public bool confirmBulkSpend { get; set; } = true;

    /// <summary>The bag order chosen, the bag's own for anything unknown.</summary>
    public BagSort BagSortChoice => Enum.TryParse<BagSort>(bagSort, out var sort) && Enum.IsDefined(sort) ? sort : BagSort.Arrival;

    /// <summary>Where the window was when the game closed; null until it has been seen once (the system places it).</summary>
    public int? windowX { get; set; }
    public int? windowY { get; set; }

    /// <summary>Size of the window when the game closed; 0 until seen once (the deployment size is used).</summary>
    public int windowWidth { get; set; }
    public int windowHeight { get; set; }

    /// <summary>True once a window size was seen and kept; until then the window opens at the size the screen allows.</summary>
    public bool HasRememberedWindow => windowWidth > 0 && windowHeight > 0;

    /// <summary>The size the window opens with: the remembered one, else the deployment's.</summary>
    public (int Width, int Height) StartWindowSize(WindowSetting deployment) =>
        windowWidth > 0 && windowHeight > 0
            ? (windowWidth, windowHeight)
            : (Math.Max(MinWindowWidth, deployment.width), Math.Max(MinWindowHeight, deployment.height));

    /// <summary>The preset of this name, or null.</summary>
    public static WindowPreset? FindPreset(string? name)
    {
        foreach (var preset in WindowPresets)
            if (preset.Name == name) return preset;
        return null;
    }

    /// <summary>Brings hand-edited values back into range: volumes 0..1, sizes at least the minimum, a known preset.</summary>
    public void Normalize()
    {
        musicVolume = Clamp01(musicVolume, DefaultMusicVolume);
        effectsVolume = Clamp01(effectsVolume, DefaultEffectsVolume);
        windowPreset ??= "";
        bagSort = BagSortChoice.ToString();
        if (Array.IndexOf(FrameRates, frameRate) < 0) frameRate = DefaultFrameRate;
        if (windowPreset != "" && FindPreset(windowPreset) is null) windowPreset = "";
        if (windowWidth != 0 || windowHeight != 0)
        {
            // A size is remembered whole or not at all; a half-remembered one falls back to the deployment size.
            if (windowWidth <= 0 || windowHeight <= 0) windowWidth = windowHeight = 0;
            else
            {
                windowWidth = Math.Clamp(windowWidth, MinWindowWidth, 8192);
                windowHeight = Math.Clamp(windowHeight, MinWindowHeight, 8192);
            }
        }
        if (windowX is { } x && (x < -20000 || x > 20000)) windowX = null;
        if (windowY is { } y && (y < -20000 || y > 20000)) windowY = null;
        if (windowX is null || windowY is null) windowX = windowY = null;
    }

    public PlayerSettings Clone() => (PlayerSettings)MemberwiseClone();

    private static float Clamp01(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}

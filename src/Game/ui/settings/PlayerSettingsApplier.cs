using Engine.Hosting;
using Engine.Scene;
using Engine.Window;

namespace Game;

/// <summary>
/// Puts the player's settings into effect on the main screen, at start and on every change: full
/// screen, the window's size and place, the frame rate and vsync, and whether the boss screen floats damage numbers. It also
/// remembers where the player dragged the window, writing that at quit, and shows the message about
/// a broken settings file if the screen layer has not shown it yet.
/// </summary>
public sealed class PlayerSettingsApplier : Component
{
    /// <summary>Nodes under the boss screen that hold the floating damage texts (heroes' and taps').</summary>
    public static readonly string[] DamageTextPaths = { "Layout/Boss/FloatArea", "Layout/Boss/ClickArea" };

    /// <summary>How often the window is looked at for moves and resizes.</summary>
    public const float WatchSeconds = 0.5f;

    private readonly Action<PlayerSettings> _onChanged;
    private float _watch;
    private bool _dirty;
    private bool _noticeChecked;

    public PlayerSettingsApplier() => _onChanged = Apply;

    protected override void Awake()
    {
        PlayerSettingsStore.Changed += _onChanged;
        var settings = PlayerSettingsStore.Current;
        var window = GameWindow.Current;
        // The window was opened at the remembered size (or gets it now); it goes back where it was.
        if (!settings.fullScreen && settings.windowX is { } x && settings.windowY is { } y) window.SetPosition(x, y);
        Apply(settings);
    }

    protected override void OnDestroy()
    {
        PlayerSettingsStore.Changed -= _onChanged;
        SaveIfMoved();
    }

    protected override void OnApplicationQuit() => SaveIfMoved();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveIfMoved();
    }

    protected override void Update()
    {
        if (!_noticeChecked)
        {
            // On the first frame every start-up screen has had its chance to show the message itself.
            _noticeChecked = true;
            if (PlayerSettingsStore.TakeStartupNotice() is { } notice) FloatMessages.Show(notice);
        }
        _watch += Time.DeltaTime;
        if (_watch < WatchSeconds) return;
        _watch = 0;
        Watch(GameWindow.Current, PlayerSettingsStore.Current);
    }

    /// <summary>Applies the settings now (also called on every change).</summary>
    public void Apply(PlayerSettings settings)
    {
        var window = GameWindow.Current;
        window.SetFullScreen(settings.fullScreen);
        if (!settings.fullScreen && settings.windowWidth > 0 && settings.windowHeight > 0
            && window.Size != (settings.windowWidth, settings.windowHeight))
            window.SetSize(settings.windowWidth, settings.windowHeight);
        ShowDamageTexts(settings.showDamageTexts);
        Util.scientificNotation = settings.scientificNumbers;
        var frameRate = new FrameRateChoice(settings.frameRate, settings.vsync);
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            window.SetFrameRate(frameRate);
        }
    }

    private FrameRateChoice? _frameRate;

    private void ShowDamageTexts(bool show)
    {
        // The texts still rise and go on their own clock while hidden, so none pile up.
        foreach (var path in DamageTextPaths)
            Node.Find(path)?.SetActive(show);
    }

    // The player moves and resizes the window with the mouse; the settings follow in memory and are
    // written when the game goes away. Full screen says nothing about the windowed size.
    private void Watch(IGameWindow window, PlayerSettings settings)
    {
        if (!window.IsAvailable || window.IsFullScreen) return;
        var (x, y) = window.Position;
        var (w, h) = window.Size;
        if (settings.windowX == x && settings.windowY == y && settings.windowWidth == w && settings.windowHeight == h) return;
        bool resized = settings.windowWidth != w || settings.windowHeight != h;
        settings.windowX = x;
        settings.windowY = y;
        settings.windowWidth = w;
        settings.windowHeight = h;
        if (resized) settings.windowPreset = PresetOf(w, h);
        _dirty = true;
    }

    private static string PresetOf(int width, int height)
    {
        foreach (var preset in PlayerSettings.WindowPresets)
            if (preset.Width == width && preset.Height == height) return preset.Name;
        return "";
    }

    private void SaveIfMoved()
    {
        if (!_dirty) return;
        _dirty = false;
        PlayerSettingsStore.Save();
    }
}

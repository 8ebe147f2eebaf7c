using System.Globalization;
using Engine.Scene;
using Engine.Widgets;
using Engine.Window;

namespace Game;

/// <summary>
/// The settings dialog: music and effects volume, mute, window size presets, full screen, floating
/// damage texts, the frame rate and vsync, and the way to the save manager. Every change takes effect at once and is written
/// to settings.json (a slider when it is let go). Opened by <see cref="Open"/> from the menu tab or the top bar.
/// </summary>
public sealed class SettingsDialog : Component, IEscapeHandler
{
    private VolumeSlider _music = null!;
    private VolumeSlider _effects = null!;
    private Label _musicValue = null!;
    private Label _effectsValue = null!;
    private Toggle _mute = null!;
    private Toggle _fullScreen = null!;
    private Toggle _damageTexts = null!;
    private readonly List<(WindowPreset Preset, Button Button)> _presets = new();
    private readonly Action<PlayerSettings> _onChanged;

    public SettingsDialog() => _onChanged = _ => Refresh();

    /// <summary>Shows the settings dialog on top of every other dialog of the running main scene (built on first use).</summary>
    public static SettingsDialog? Open() => DialogPlacement.Open(SettingsDialogLayout.NodeName, SettingsDialogLayout.Build)?.GetComponent<SettingsDialog>();

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(Close);
        _music = panel.Get<VolumeSlider>("Music/Slider");
        _effects = panel.Get<VolumeSlider>("Effects/Slider");
        _musicValue = panel.Get<Label>("Music/Value");
        _effectsValue = panel.Get<Label>("Effects/Value");
        _mute = panel.Get<Toggle>("Mute/Toggle");
        _fullScreen = panel.Get<Toggle>("FullScreen/Toggle");
        _damageTexts = panel.Get<Toggle>("DamageTexts/Toggle");

        _music.OnValueChanged.AddListener(v => PlayerSettingsStore.Change(s => s.musicVolume = v, save: false));
        _music.OnCommit.AddListener(_ => PlayerSettingsStore.Save());
        _effects.OnValueChanged.AddListener(v => PlayerSettingsStore.Change(s => s.effectsVolume = v, save: false));
        _effects.OnCommit.AddListener(_ => PlayerSettingsStore.Save());
        _mute.OnValueChanged.AddListener(on => PlayerSettingsStore.Change(s => s.mute = on));
        _fullScreen.OnValueChanged.AddListener(on => PlayerSettingsStore.Change(s => s.fullScreen = on));
        _damageTexts.OnValueChanged.AddListener(on => PlayerSettingsStore.Change(s => s.showDamageTexts = on));
        foreach (var preset in PlayerSettings.WindowPresets)
        {
            var button = panel.Get<Button>("WindowSize/Preset" + preset.Name);
            button.AddClick(() => ChoosePreset(preset));
            _presets.Add((preset, button));
        }
        panel.Get<Button>("SaveManager").AddClick(static () => SaveManagerDialog.Open());
        panel.Get<Button>("Notation/China").AddClick(static () => PlayerSettingsStore.Change(s => s.scientificNumbers = false));
        panel.Get<Button>("Notation/Scientific").AddClick(static () => PlayerSettingsStore.Change(s => s.scientificNumbers = true));
        panel.Get<Button>("Confirm/Sell").AddClick(static () => PlayerSettingsStore.Change(s => s.confirmSell = !s.confirmSell));
        panel.Get<Button>("Confirm/Dismiss").AddClick(static () => PlayerSettingsStore.Change(s => s.confirmDismiss = !s.confirmDismiss));
        panel.Get<Button>("Confirm/Spend").AddClick(static () => PlayerSettingsStore.Change(s => s.confirmBulkSpend = !s.confirmBulkSpend));
        foreach (int fps in PlayerSettings.FrameRates)
        {
            int chosen = fps;
            panel.Get<Button>("FrameRate/" + SettingsComfortRows.FrameRateButton(fps)).AddClick(() => PlayerSettingsStore.Change(s => s.frameRate = chosen));
        }
        panel.Get<Button>("FrameRate/VSync").AddClick(static () => PlayerSettingsStore.Change(s => s.vsync = !s.vsync));
    }

    protected override void OnEnable()
    {
        PlayerSettingsStore.Changed += _onChanged;
        Refresh();
    }

    protected override void OnDisable() => PlayerSettingsStore.Changed -= _onChanged;

    public void Close() => Node.SetActive(false);

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Close();
        return true;
    }


    private static void ChoosePreset(WindowPreset preset) =>
        PlayerSettingsStore.Change(s =>
        {
            s.windowPreset = preset.Name;
            s.windowWidth = preset.Width;
            s.windowHeight = preset.Height;
            // A size is a windowed size: picking one leaves full screen.
            s.fullScreen = false;
        });

    private void Refresh()
    {
        var s = PlayerSettingsStore.Current;
        _music.Value = s.musicVolume;
        _effects.Value = s.effectsVolume;
        _musicValue.Text = Percent(s.musicVolume);
        _effectsValue.Text = Percent(s.effectsVolume);
        _mute.SetIsOnWithoutNotify(s.mute);
        _fullScreen.SetIsOnWithoutNotify(s.fullScreen);
        _damageTexts.SetIsOnWithoutNotify(s.showDamageTexts);
        var panel = Node.Get("Panel");
        Mark(panel.Get("Notation/China"), !s.scientificNumbers);
        Mark(panel.Get("Notation/Scientific"), s.scientificNumbers);
        Mark(panel.Get("Confirm/Sell"), s.confirmSell);
        Mark(panel.Get("Confirm/Dismiss"), s.confirmDismiss);
        Mark(panel.Get("Confirm/Spend"), s.confirmBulkSpend);
        foreach (int fps in PlayerSettings.FrameRates)
            Mark(panel.Get("FrameRate/" + SettingsComfortRows.FrameRateButton(fps)), s.frameRate == fps);
        Mark(panel.Get("FrameRate/VSync"), s.vsync);
        var screen = GameWindow.Current.ScreenSize;
        foreach (var (preset, button) in _presets)
        {
            bool chosen = preset.Name == s.windowPreset && !s.fullScreen;
            UiKit.MarkChosen(button.Node, chosen);
            // A size the monitor cannot hold (with room for the task bar) is not offered.
            button.Interactable = (screen.Height <= 0 || preset.Height <= screen.Height - 60) && (screen.Width <= 0 || preset.Width <= screen.Width);
        }
    }

    // A chosen or switched-on button is gold, like the chosen window size.
    private static void Mark(Node button, bool on) => UiKit.MarkChosen(button, on);

    private static string Percent(float v) => ((int)MathF.Round(v * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the settings dialog: "SettingsDialog" (dim, full canvas) / "Panel" with the rows Music,
/// Effects, Mute, WindowSize (one button per preset), FullScreen, DamageTexts, Notation, Confirm, the "SaveManager"
/// button, the game's "Version"
/// button and the list of keys.
/// </summary>
public static class SettingsDialogLayout
{
    public const string NodeName = "SettingsDialog";
    public const float PanelWidth = 640, PanelHeight = 1200;
    private const float VersionWidth = 150;

    /// <summary>From one row's top to the next.</summary>
    public const float RowStep = 106;

    public static Node Build()
    {
        var root = DialogKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        DialogKit.TitleBar(panel, "设置");

        float y = 120;
        var music = DialogKit.Row(panel, "Music", "音乐音量", y);
        VolumeSlider.Create(music, "Slider", 190, 22, 270, 56);
        DialogKit.Text(music, "Value", "", 470, 0, 100, 100, DialogKit.BodySize, DialogKit.Gold);
        y += RowStep;
        var effects = DialogKit.Row(panel, "Effects", "音效音量", y);
        VolumeSlider.Create(effects, "Slider", 190, 22, 270, 56);
        DialogKit.Text(effects, "Value", "", 470, 0, 100, 100, DialogKit.BodySize, DialogKit.Gold);
        y += RowStep;
        var mute = DialogKit.Row(panel, "Mute", "静音", y);
        DialogKit.Switch(mute, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;

        var size = DialogKit.Row(panel, "WindowSize", "窗口大小", y);
        float bx = 190;
        foreach (var preset in PlayerSettings.WindowPresets)
        {
            DialogKit.Button(size, "Preset" + preset.Name, preset.Name, bx, 8, 120, 84, DialogKit.ButtonColor);
            bx += 132;
        }
        y += RowStep;
        var full = DialogKit.Row(panel, "FullScreen", "全屏", y);
        DialogKit.Text(full, "Key", "F11", 130, 0, 120, 100, DialogKit.SmallSize, DialogKit.Muted, HorizontalAlign.Left);
        DialogKit.Switch(full, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;
        var damage = DialogKit.Row(panel, "DamageTexts", "显示伤害数字", y);
        damage.Find("Caption")!.Transform.Place(24, 0, 300, 100);
        DialogKit.Switch(damage, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;
        SettingsComfortRows.Build(panel, y);
        y += 2 * RowStep + 16;

        DialogKit.Button(panel, "SaveManager", "存档管理", 24, y, PanelWidth - 48, DialogKit.ButtonHeight, DialogKit.ButtonColor);
        y += 104;
        DialogKit.Text(panel, "Keys", KeysText, 32, y, PanelWidth - 64 - VersionWidth, PanelHeight - y - 24, DialogKit.SmallSize, DialogKit.Muted,
            HorizontalAlign.Left);
        DialogKit.Text(panel, "Version", ThanksLayout.VersionText, PanelWidth - 32 - VersionWidth, PanelHeight - 24 - 50, VersionWidth, 50,
            DialogKit.SmallSize, DialogKit.Muted, HorizontalAlign.Right);

        root.AddComponent<SettingsDialog>();
        return root;
    }

    /// <summary>The keyboard, as the dialog lists it (the menu's instructions may quote it too).</summary>
    public const string KeysText = "快捷键\n空格：攻击魔王    Esc：关闭窗口\n1-6：切换底部标签    F11：全屏";
}

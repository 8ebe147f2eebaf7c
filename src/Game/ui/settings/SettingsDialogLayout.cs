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
        var root = UiKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        UiKit.TitleBar(panel, "设置");

        float y = 120;
        var music = UiKit.Row(panel, "Music", "音乐音量", y);
        VolumeSlider.Create(music, "Slider", 190, 22, 270, 56);
        UiKit.Label(music, "Value", 470, 0, 100, 100, "", UiTheme.BodySize, UiTheme.Gold);
        y += RowStep;
        var effects = UiKit.Row(panel, "Effects", "音效音量", y);
        VolumeSlider.Create(effects, "Slider", 190, 22, 270, 56);
        UiKit.Label(effects, "Value", 470, 0, 100, 100, "", UiTheme.BodySize, UiTheme.Gold);
        y += RowStep;
        var mute = UiKit.Row(panel, "Mute", "静音", y);
        UiKit.Switch(mute, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;

        var size = UiKit.Row(panel, "WindowSize", "窗口大小", y);
        float bx = 190;
        foreach (var preset in PlayerSettings.WindowPresets)
        {
            UiKit.Button(size, "Preset" + preset.Name, bx, 8, 120, 84, preset.Name, ButtonStyle.Secondary);
            bx += 132;
        }
        y += RowStep;
        var full = UiKit.Row(panel, "FullScreen", "全屏", y);
        UiKit.Label(full, "Key", 130, 0, 120, 100, "F11", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Switch(full, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;
        var damage = UiKit.Row(panel, "DamageTexts", "显示伤害数字", y);
        damage.Find("Caption")!.Transform.Place(24, 0, 300, 100);
        UiKit.Switch(damage, "Toggle", PanelWidth - 48 - 24 - 136, 10);
        y += RowStep;
        SettingsComfortRows.Build(panel, y);
        y += 2 * RowStep + 16;

        UiKit.Button(panel, "SaveManager", 24, y, PanelWidth - 48, UiTheme.ButtonHeight, "存档管理", ButtonStyle.Secondary);
        y += 104;
        UiKit.Label(panel, "Keys", 32, y, PanelWidth - 64 - VersionWidth, PanelHeight - y - 24, KeysText, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(panel, "Version", PanelWidth - 32 - VersionWidth, PanelHeight - 24 - 50, VersionWidth, 50, ThanksLayout.VersionText, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Right);

        root.AddComponent<SettingsDialog>();
        return root;
    }

    /// <summary>The keyboard, as the dialog lists it (the menu's instructions may quote it too).</summary>
    public const string KeysText = "快捷键\n空格：攻击魔王    Esc：关闭窗口\n1-6：切换底部标签    F11：全屏";
}

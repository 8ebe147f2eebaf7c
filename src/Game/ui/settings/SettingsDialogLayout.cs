using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the settings dialog: "SettingsDialog" (dim, full canvas) / "Panel" with the rows Music,
/// Effects, Mute, WindowSize (one button per preset), FullScreen, DamageTexts, Notation, Confirm, FrameRate, the "SaveManager"
/// button, the game's "Version"
/// button and the list of keys.
/// </summary>
public static class SettingsDialogLayout
{
    public const string NodeName = "SettingsDialog";
    public const float PanelWidth = 640, PanelHeight = 1248;
    private const float VersionWidth = 150;

    /// <summary>From one row's top to the next.</summary>
    public const float RowStep = 100;

    /// <summary>A row's height: the step less a gap.</summary>
    public const float RowHeight = 94;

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
            // Four sizes share the row beside its caption.
            UiKit.Button(size, "Preset" + preset.Name, bx, 8, 92, 84, preset.Name, ButtonStyle.Secondary);
            bx += 102;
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
        y += 3 * RowStep + 16;

        UiKit.Button(panel, "SaveManager", 24, y, PanelWidth - 48, UiTheme.ButtonHeight, "存档管理", ButtonStyle.Secondary);
        y += 104;
        UiKit.Label(panel, "Keys", 32, y, PanelWidth - 64 - VersionWidth, PanelHeight - y - 24, KeysText, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(panel, "Version", PanelWidth - 32 - VersionWidth, PanelHeight - 24 - 50, VersionWidth, 50, ThanksLayout.VersionText, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Right);

        ShapeLayout.On(panel, Arrange);
        root.AddComponent<SettingsDialog>();
        return root;
    }

    /// <summary>The wide canvas's panel: the rows in two columns, as wide as the canvas allows, at full size.</summary>
    public const float WideWidth = 2 * (PanelWidth - 48) + 16 + 48, WideHeight = 688;

    // The rows from the top, the tall panel's one column; the wide panel takes the first four on the left.
    private static readonly string[] Rows = { "Music", "Effects", "Mute", "WindowSize", "FullScreen", "DamageTexts", "Notation", "Confirm", "FrameRate" };
    private const int LeftRows = 5;
    private const float SaveManagerWideWidth = 200;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, one column of rows, the save manager and the
    /// keys under them; wide, two columns of rows with the save manager and the keys side by side
    /// under the right, where the tall panel would be drawn at little more than half its size.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : PanelWidth, h = wide ? WideHeight : PanelHeight;
        UiKit.ResizeDialog(panel, w, h);
        const float top = 120, rowW = PanelWidth - 48, right = 24 + rowW + 16;
        for (int i = 0; i < Rows.Length; i++)
        {
            bool second = wide && i >= LeftRows;
            panel.Get(Rows[i]).At(second ? right : 24, top + (second ? i - LeftRows : i) * RowStep, rowW, RowHeight);
        }
        if (wide)
        {
            // Under the right column's rows: the save manager, and the keys beside it.
            float below = top + (Rows.Length - LeftRows) * RowStep + 16;
            panel.Get("SaveManager").At(right, below, SaveManagerWideWidth, UiTheme.ButtonHeight);
            float keysX = right + SaveManagerWideWidth + 16;
            panel.Get("Keys").At(keysX, below, w - 24 - keysX, h - below - 24);
        }
        else
        {
            float below = top + Rows.Length * RowStep + 16;
            panel.Get("SaveManager").At(24, below, rowW, UiTheme.ButtonHeight);
            panel.Get("Keys").At(32, below + 104, PanelWidth - 64 - VersionWidth, h - below - 104 - 24);
        }
        panel.Get("Version").At(w - 32 - VersionWidth, h - 24 - 50, VersionWidth, 50);
    }

    /// <summary>The keyboard, as the dialog lists it (the menu's instructions may quote it too).</summary>
    public const string KeysText = "快捷键\n空格：攻击魔王    Esc：关闭窗口\n1-6：切换底部标签    F11：全屏";
}

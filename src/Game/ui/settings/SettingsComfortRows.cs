using Engine.Scene;

namespace Game;

/// <summary>
/// The settings dialog's rows for how numbers read and what asks first: "Notation" with the
/// buttons "China" (万/亿) and "Scientific", "Confirm" with the on/off buttons "Sell", "Dismiss"
/// and "Spend" (a bulk level-up of more than half the gold), and "FrameRate" with one button per
/// frame rate and the on/off button "VSync". Placed by the settings layout, wired by <see cref="SettingsDialog"/>.
/// </summary>
public static class SettingsComfortRows
{
    public static void Build(Node panel, float y)
    {
        var notation = UiKit.Row(panel, "Notation", "数字显示", y);
        UiKit.Button(notation, "China", 190, 8, 150, 84, "万/亿", ButtonStyle.Secondary);
        UiKit.Button(notation, "Scientific", 352, 8, 190, 84, "科学计数", ButtonStyle.Secondary);
        var confirm = UiKit.Row(panel, "Confirm", "操作确认", y + SettingsDialogLayout.RowStep);
        UiKit.Button(confirm, "Sell", 190, 8, 150, 84, "出售", ButtonStyle.Secondary);
        UiKit.Button(confirm, "Dismiss", 352, 8, 150, 84, "解雇", ButtonStyle.Secondary);
        UiKit.Button(confirm, "Spend", 514, 8, 102, 84, "升级", ButtonStyle.Secondary);
        var frameRate = UiKit.Row(panel, "FrameRate", "帧率", y + 2 * SettingsDialogLayout.RowStep);
        float x = 100;
        foreach (int fps in PlayerSettings.FrameRates)
        {
            float w = fps is >= 100 or 0 ? 84 : 72;
            UiKit.Button(frameRate, FrameRateButton(fps), x, 8, w, 84, FrameRateText(fps), ButtonStyle.Secondary);
            x += w + 8;
        }
        UiKit.Button(frameRate, "VSync", x + 6, 8, SettingsDialogLayout.PanelWidth - 48 - 12 - x - 6, 84, "垂直同步", ButtonStyle.Secondary);
    }

    /// <summary>The frame-rate row's button for <paramref name="fps"/> ("Fps30", ..., "Fps0" for unlimited).</summary>
    public static string FrameRateButton(int fps) => "Fps" + fps.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string FrameRateText(int fps) => fps == 0 ? "不限" : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

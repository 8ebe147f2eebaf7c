using Engine.Scene;

namespace Game;

/// <summary>
/// The settings dialog's rows for how numbers read and what asks first: "Notation" with the
/// buttons "China" (万/亿) and "Scientific", and "Confirm" with the on/off buttons "Sell",
/// "Dismiss" and "Spend" (a bulk level-up of more than half the gold). Placed by the settings layout, wired by <see cref="SettingsDialog"/>.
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
    }
}

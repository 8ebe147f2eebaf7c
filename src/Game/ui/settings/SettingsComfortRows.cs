using Engine.Scene;

namespace Game;

/// <summary>
/// The settings dialog's rows for how numbers read and what asks first: "Notation" with the
/// buttons "China" (万/亿) and "Scientific", and "Confirm" with the on/off buttons "Sell" and
/// "Dismiss". Placed by the settings layout, wired by <see cref="SettingsDialog"/>.
/// </summary>
public static class SettingsComfortRows
{
    public static void Build(Node panel, float y)
    {
        var notation = DialogKit.Row(panel, "Notation", "数字显示", y);
        DialogKit.Button(notation, "China", "万/亿", 190, 8, 150, 84, DialogKit.ButtonColor);
        DialogKit.Button(notation, "Scientific", "科学计数", 352, 8, 190, 84, DialogKit.ButtonColor);
        var confirm = DialogKit.Row(panel, "Confirm", "操作确认", y + SettingsDialogLayout.RowStep);
        DialogKit.Button(confirm, "Sell", "出售", 190, 8, 150, 84, DialogKit.ButtonColor);
        DialogKit.Button(confirm, "Dismiss", "解雇", 352, 8, 150, 84, DialogKit.ButtonColor);
    }
}

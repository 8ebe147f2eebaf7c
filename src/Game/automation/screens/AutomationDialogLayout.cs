using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the automation panel "AutomationDialog": "Panel/Top" (title 自动化, close) and one row
/// per automation, "Panel/Rows/{Level|Equip|Sell|Rebirth}", each with "Name", "Rule" (what it
/// does, or how it is unlocked) and the switch "Switch"; the sell row has the rule buttons
/// "Grade" and "Gap", the rebirth row "Record".
/// </summary>
public static class AutomationDialogLayout
{
    public const string NodeName = "AutomationDialog";
    public const string Title = "自动化";
    public const float Width = 640, RowHeight = 210, RowGap = 14, RowsTop = 116;
    public const float RowWidth = Width - 48, WideWidth = 2 * RowWidth + 16 + 48;
    public static readonly float Height = RowsTop + 4 * (RowHeight + RowGap) + 24;

    public static readonly AutomationKind[] Kinds = { AutomationKind.Level, AutomationKind.Equip, AutomationKind.Sell, AutomationKind.Rebirth };

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, Width, Height, out var panel);
        UiKit.TitleBar(panel, Title);
        var rows = UiKit.Box(panel, "Rows", 24, RowsTop, RowWidth, 4 * (RowHeight + RowGap));
        foreach (var kind in Kinds)
        {
            var row = UiKit.Inset(rows, kind.ToString());
            UiKit.Label(row, "Name", 20, 10, RowWidth - 200, 48, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
            UiKit.Label(row, "Rule", 20, 60, RowWidth - 40, 56, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
            UiKit.Switch(row, "Switch", RowWidth - 20 - UiTheme.SwitchWidth, 14);
            const float y = 124, h = 72;
            if (kind == AutomationKind.Sell)
            {
                UiKit.Button(row, "Grade", 20, y, (RowWidth - 56) / 2, h, "", ButtonStyle.Secondary, UiTheme.SmallSize);
                UiKit.Button(row, "Gap", 36 + (RowWidth - 56) / 2, y, (RowWidth - 56) / 2, h, "", ButtonStyle.Secondary, UiTheme.SmallSize);
            }
            else if (kind == AutomationKind.Rebirth)
            {
                UiKit.Button(row, "Record", 20, y, RowWidth - 40, h, "", ButtonStyle.Secondary, UiTheme.SmallSize);
            }
        }
        ShapeLayout.On(panel, Arrange);
        root.AddComponent<AutomationDialog>();
        return root;
    }

    /// <summary>Tall: the four rows one under the other; wide: two columns of two, at full size.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        int perColumn = wide ? 2 : 4;
        float h = RowsTop + perColumn * (RowHeight + RowGap) + 24 - RowGap;
        UiKit.ResizeDialog(panel, wide ? WideWidth : Width, h);
        panel.Get("Rows").At(24, RowsTop, wide ? 2 * RowWidth + 16 : RowWidth, perColumn * (RowHeight + RowGap));
        for (int i = 0; i < Kinds.Length; i++)
            panel.Get("Rows/" + Kinds[i]).At(i / perColumn * (RowWidth + 16), i % perColumn * (RowHeight + RowGap), RowWidth, RowHeight);
    }
}

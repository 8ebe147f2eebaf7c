/*
 * Builds the sign-in dialog as a node tree and rearranges it when the canvas is tall or wide.
 * Build makes the panel, the scrolling grid and one entry per reward day, then hands Arrange to
 * ShapeLayout as the callback that sizes and places them. The Qiandao component on the root finds
 * these nodes by path and takes a child's index in Content as its day, so names and child order
 * are a contract between the two. The dialog is returned inactive; enabling it makes Qiandao set
 * each button's state.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The sign-in dialog's tree: Panel/Title, Panel/CloseBtn, Panel/Scroll/Viewport/Content/Day{n}/Button.</summary>
public static class QiandaoLayout
{
    public const float Width = 640, Height = 1040;

    public static Node Build()
    {
        var root = UiKit.Dialog("Qiandao", Width, Height, out var panel);
        root.AddComponent<Qiandao>();
        UiKit.Label(panel, "Title", 0, 24, 640, 56, "每日签到", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(panel, "Desc", 0, 84, 640, 36, "连续签到,每天领取更多钻石", UiTheme.SmallSize, UiTheme.TextDim);
        UiKit.CloseButton(panel, "CloseBtn");
        var content = ScrollView.Create(UiKit.Box(panel, "Scroll", 24, 136, 592, 880)).Content!;
        var grid = content.AddComponent(new GridLayout { Padding = new Padding(0, 4, 0, 4) });
        // Added in streak order, because child index 0 is claimed as day 0 even though its node is
        // named Day1. The indexes run from 0 to DayCount - 1, so the reward table needs those keys
        // without gaps.
        for (int day = 0; day < QiandaoRules.DayCount; day++) content.AddChild(BuildDay(day));
        ShapeLayout.On(panel, (p, wide) => Arrange(p, grid, wide));
        root.SetActive(false);
        return root;
    }

    /// <summary>The wide canvas's dialog: the seven days side by side in one row.</summary>
    public const float WideWidth = 24 + 7 * DayWidth + 6 * 12 + 24, WideHeight = 136 + DayHeight + 8 + 24, DayWidth = 160, DayHeight = 300;

    // Tall, the days are rows one under the other; wide, columns side by side, each day's parts stacked.
    private static void Arrange(Node panel, GridLayout grid, bool wide)
    {
        float width = wide ? WideWidth : Width, height = wide ? WideHeight : Height;
        UiKit.ResizeDialog(panel, width, height);
        panel.Get("Title").At(0, 24, width, 56);
        panel.Get("Desc").At(0, 84, width, 36);
        // The 160 is the 136 above the list plus 24 below it. Wide, 468 - 160 = 308 holds a 300
        // cell and the grid's 4 of padding at top and bottom; the width 1240 - 48 = 1192 holds
        // seven cells of 160 and six gaps of 12.
        panel.Get("Scroll").At(24, 136, width - 48, height - 160);
        grid.Columns = wide ? QiandaoRules.DayCount : 1;
        grid.CellSize = wide ? new System.Numerics.Vector2(DayWidth, DayHeight) : new System.Numerics.Vector2(592, 112);
        grid.Spacing = new System.Numerics.Vector2(12, 12);
        var content = grid.Node;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var day = content.GetChild(i);
            if (wide)
            {
                day.Get("Day").At(0, 16, DayWidth, 48);
                day.Get("Icon").At((DayWidth - 64) / 2, 80, 64, 64);
                day.Get("Amount").At(0, 150, DayWidth, 48);
                // Starts at 300 - 100 = 200 and is 88 high, leaving 12 under it, the same as at
                // its sides.
                day.Get("Button").At(12, DayHeight - 100, DayWidth - 24, 88);
                day.Get<Label>("Day").HorizontalAlign = HorizontalAlign.Center;
                day.Get<Label>("Amount").HorizontalAlign = HorizontalAlign.Center;
            }
            else
            {
                // These rectangles repeat the ones BuildDay starts with, so a change to the tall
                // row belongs in both places.
                day.Get("Day").At(20, 0, 140, 112);
                day.Get("Icon").At(160, 24, 64, 64);
                day.Get("Amount").At(236, 0, 160, 112);
                day.Get("Button").At(412, 12, 160, 88);
                day.Get<Label>("Day").HorizontalAlign = HorizontalAlign.Left;
                day.Get<Label>("Amount").HorizontalAlign = HorizontalAlign.Left;
            }
        }
    }

    private static Node BuildDay(int day)
    {
        var entry = new Node("Day" + (day + 1).ToString(CultureInfo.InvariantCulture));
        entry.Transform.Place(0, 0, 592, 112);
        entry.AddComponent(new Image(UiTheme.PanelDark, 16));
        UiKit.Label(entry, "Day", 20, 0, 140, 112, $"第{day + 1}天", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.IconOn(UiKit.Box(entry, "Icon", 160, 24, 64, 64), "Texture/Game/UI/diamond");
        UiKit.Label(entry, "Amount", 236, 0, 160, 112, QiandaoRules.reward[day].ToString(CultureInfo.InvariantCulture), UiTheme.BodySize, UiTheme.Cyan, HorizontalAlign.Left);
        // Caption and style here are only a start: ShowDays rewrites the caption, and restyles the
        // button unless its day is claimed.
        UiKit.Button(entry, "Button", 412, 12, 160, 88, "领取", ButtonStyle.Primary);
        return entry;
    }
}

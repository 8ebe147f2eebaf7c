/*
 * Builds the sign-in dialog as a node tree and returns it hidden. Build makes the panel, its texts
 * and a scroll list, then fills the list with one BuildDay entry per day of the streak. The
 * Qiandao component on the root finds the nodes by name and child position, so names and order
 * here are a contract with it.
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
        var content = UiKit.Scroll(panel, "Scroll", 24, 136, 592, 880, spacing: 12);
        // Qiandao takes the child index as the day to claim, so entries go in ascending from 0
        // with no other child among them.
        for (int day = 0; day < QiandaoRules.DayCount; day++) content.AddChild(BuildDay(day));
        UiKit.ShorterWhenWide(panel, Width, Height, panel.Get("Scroll"));
        root.SetActive(false);
        return root;
    }

    private static Node BuildDay(int day)
    {
        // Names and captions count from 1, rewards from 0: day 0 becomes "Day1" and shows
        // reward[0], 1000.
        var entry = new Node("Day" + (day + 1).ToString(CultureInfo.InvariantCulture));
        entry.Transform.Place(0, 0, 592, 112);
        entry.AddComponent(new Image(UiTheme.PanelDark, 16));
        UiKit.Label(entry, "Day", 20, 0, 140, 112, $"第{day + 1}天", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.IconOn(UiKit.Box(entry, "Icon", 160, 24, 64, 64), "Texture/Game/UI/diamond");
        // The indexer throws on a missing key, so the reward keys must run from 0 to DayCount - 1
        // without gaps.
        UiKit.Label(entry, "Amount", 236, 0, 160, 112, QiandaoRules.reward[day].ToString(CultureInfo.InvariantCulture), UiTheme.BodySize, UiTheme.Cyan, HorizontalAlign.Left);
        UiKit.Button(entry, "Button", 412, 12, 160, 88, "领取", ButtonStyle.Primary);
        return entry;
    }
}

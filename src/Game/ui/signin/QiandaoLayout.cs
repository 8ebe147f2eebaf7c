/*
 * Builds the hidden sign-in dialog in one pass: Build makes the panel, attaches the Qiandao
 * component to the root and fills a scroll list with one row per day. BuildDay counts days from
 * zero but shows them from one, so day 0 becomes node Day1 with the amount in reward[0]. The root
 * is returned inactive, so a caller has to activate it to show the dialog.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The sign-in dialog's tree: Panel/Title, Panel/CloseBtn, Panel/Scroll/Viewport/Content/Day{n}/Button.</summary>
public static class QiandaoLayout
{
    public static Node Build()
    {
        var root = SideKit.Dialog("Qiandao", 640, 1040, out var panel);
        root.AddComponent<Qiandao>();
        SideKit.LabelAt(panel, "Title", 0, 24, 640, 56, "每日签到", SideKit.Title, SideKit.Gold);
        SideKit.LabelAt(panel, "Desc", 0, 84, 640, 36, "连续签到,每天领取更多钻石", SideKit.Small, SideKit.Muted);
        SideKit.CloseCross(panel, "CloseBtn");
        var content = SideKit.Scroll(panel, "Scroll", 24, 136, 592, 880, spacing: 12);
        // QiandaoRules.reward needs at least DayCount entries, because BuildDay indexes it with
        // this number.
        for (int day = 0; day < QiandaoRules.DayCount; day++) content.AddChild(BuildDay(day));
        root.SetActive(false);
        return root;
    }

    private static Node BuildDay(int day)
    {
        var entry = new Node("Day" + (day + 1).ToString(CultureInfo.InvariantCulture));
        entry.Transform.Place(0, 0, 592, 112);
        entry.AddComponent(new Image(SideKit.CardColor, 16));
        SideKit.LabelAt(entry, "Day", 20, 0, 140, 112, $"第{day + 1}天", SideKit.Body, SideKit.Text, HorizontalAlign.Left);
        SideKit.Picture(SideKit.Box(entry, "Icon", 160, 24, 64, 64), "Texture/Game/UI/diamond");
        SideKit.LabelAt(entry, "Amount", 236, 0, 160, 112, QiandaoRules.reward[day].ToString(CultureInfo.InvariantCulture),
            SideKit.Body, SideKit.Cyan, HorizontalAlign.Left);
        SideKit.Button(entry, "Button", 412, 12, 160, 88, "领取", SideKit.ButtonGold);
        return entry;
    }
}

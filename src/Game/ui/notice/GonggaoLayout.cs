using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The notice board's tree: Panel/Scroll/Viewport/Content/{Notice, QQ/{Desc/Text, Button}}, Panel/Bottom/CloseBtn.</summary>
public static class GonggaoLayout
{
    public const string Notice =
        "欢迎来到放置勇者传!\n勇者们会自动攻击魔王, 点击魔王也能造成伤害。击败魔王获得金币和装备, 用金币升级和招募英雄。\n" +
        "离开游戏时勇者们也在战斗, 回来时领取离线奖励。每天记得签到领取钻石。";

    public static Node Build()
    {
        var root = UiKit.Dialog("Gonggao", 640, 900, out var panel);
        root.AddComponent<Gonggao>();
        UiKit.IconOn(UiKit.Box(panel, "Icon", 40, 24, 64, 64), "Texture/Game/UI/notice");
        UiKit.Label(panel, "Title", 0, 24, 640, 64, "公告", UiTheme.TitleSize, UiTheme.Gold);
        var content = UiKit.Scroll(panel, "Scroll", 32, 112, 576, 620, spacing: 20);

        var notice = new Node("Notice");
        notice.Transform.Place(0, 0, 576, 360);
        var text = UiKit.LabelOn(notice, Notice, UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left, wrap: true);
        text.VerticalAlign = VerticalAlign.Top;
        content.AddChild(notice);

        var qq = new Node("QQ");
        qq.Transform.Place(0, 0, 576, 200);
        qq.AddComponent(new Image(UiTheme.PanelDark, 16) { RaycastTarget = false });
        UiKit.Label(qq, "Title", 24, 16, 528, 40, "玩家交流群", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        var desc = UiKit.Box(qq, "Desc", 24, 60, 300, 112);
        UiKit.Label(desc, "Text", 0, 0, 300, 112, "", UiTheme.TitleSize, UiTheme.Cyan, HorizontalAlign.Left);
        UiKit.Button(qq, "Button", 352, 60, 200, 96, "复制群号", ButtonStyle.Primary);
        content.AddChild(qq);

        var bottom = UiKit.Box(panel, "Bottom", 0, 760, 640, 120);
        UiKit.Button(bottom, "CloseBtn", 200, 8, 240, 96, "我知道了", ButtonStyle.Secondary);
        root.SetActive(false);
        return root;
    }
}

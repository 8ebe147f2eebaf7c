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
        var root = SideKit.Dialog("Gonggao", 640, 900, out var panel);
        root.AddComponent<Gonggao>();
        SideKit.Picture(SideKit.Box(panel, "Icon", 40, 24, 64, 64), "Texture/Game/UI/notice");
        SideKit.LabelAt(panel, "Title", 0, 24, 640, 64, "公告", SideKit.Title, SideKit.Gold);
        var content = SideKit.Scroll(panel, "Scroll", 32, 112, 576, 620, spacing: 20);

        var notice = new Node("Notice");
        notice.Transform.Place(0, 0, 576, 360);
        var text = SideKit.Label(notice, Notice, SideKit.Body, SideKit.Text, HorizontalAlign.Left);
        text.VerticalAlign = VerticalAlign.Top;
        content.AddChild(notice);

        var qq = new Node("QQ");
        qq.Transform.Place(0, 0, 576, 200);
        qq.AddComponent(new Image(SideKit.CardColor, 16) { RaycastTarget = false });
        SideKit.LabelAt(qq, "Title", 24, 16, 528, 40, "玩家交流群", SideKit.Small, SideKit.Muted, HorizontalAlign.Left);
        var desc = SideKit.Box(qq, "Desc", 24, 60, 300, 112);
        SideKit.LabelAt(desc, "Text", 0, 0, 300, 112, "", SideKit.Title, SideKit.Cyan, HorizontalAlign.Left);
        SideKit.Button(qq, "Button", 352, 60, 200, 96, "复制群号", SideKit.ButtonGold);
        content.AddChild(qq);

        var bottom = SideKit.Box(panel, "Bottom", 0, 760, 640, 120);
        SideKit.Button(bottom, "CloseBtn", 200, 8, 240, 96, "我知道了", SideKit.ButtonGrey);
        root.SetActive(false);
        return root;
    }
}

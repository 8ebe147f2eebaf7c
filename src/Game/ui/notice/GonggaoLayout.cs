/*
 * Builds the notice board as a node tree and returns it hidden, so whoever opens it must activate
 * the root. Build places everything at the tall 640x900 size and hands Arrange to ShapeLayout,
 * which re-places the same nodes for either canvas shape. Gonggao, on the root, finds the number
 * label and both buttons by path, so renaming a node here breaks its lookups.
 */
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
        var root = UiKit.Dialog("Gonggao", Width, Height, out var panel);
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
        // Left empty here: Gonggao's Awake writes the group number into it.
        UiKit.Label(desc, "Text", 0, 0, 300, 112, "", UiTheme.TitleSize, UiTheme.Cyan, HorizontalAlign.Left);
        UiKit.Button(qq, "Button", 352, 60, 200, 96, "复制群号", ButtonStyle.Primary);
        content.AddChild(qq);

        var bottom = UiKit.Box(panel, "Bottom", 0, 760, 640, 120);
        UiKit.Button(bottom, "CloseBtn", 200, 8, 240, 96, "我知道了", ButtonStyle.Secondary);
        // Comes after the children are in place, because Arrange looks up Title, Scroll and Bottom
        // by name.
        ShapeLayout.On(panel, Arrange);
        root.SetActive(false);
        return root;
    }

    public const float Width = 640, Height = 900;

    /// <summary>The wide canvas's panel: wider and shorter, so the notice takes fewer lines and the group's number stays in sight.</summary>
    public const float WideWidth = 1000, WideHeight = UiKit.WideDialogHeight;

    /// <summary>Places the notice for the canvas's shape, at full size on both (the tall panel would be drawn at three quarters on the wide canvas).</summary>
    public static void Arrange(Node panel, bool wide)
    {
        // The content is inset 32 on each side: 640 gives an inner width of 576, 1000 gives 936.
        // With the tall values every position below equals the one in Build, so a number changed
        // there must change here too.
        float w = wide ? WideWidth : Width, h = wide ? WideHeight : Height, inner = w - 64;
        UiKit.ResizeDialog(panel, w, h);
        panel.Get("Title").At(0, 24, w, 64);
        // The list ends at h - 168, which leaves 28 above the bottom strip at h - 140.
        var scroll = panel.Get("Scroll").At(32, 112, inner, h - 280);
        var content = scroll.Get("Viewport/Content");
        content.Get("Notice").At(0, 0, inner, wide ? 180 : 360);
        content.Get("QQ/Button").At(inner - 224, 60, 200, 96);
        panel.Get("Bottom").At(0, h - 140, w, 120);
        panel.Get("Bottom/CloseBtn").At((w - 240) / 2, 8, 240, 96);
    }
}

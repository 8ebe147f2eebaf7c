using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "HeroInfo" dialog: the dim "Mask" (a tap there closes), and on the centred "Panel"
/// the close button "Top/Close", the avatar, level and DPS ("BaseInfo/Content/..."), the four
/// combat numbers ("MainInfo/...") and the dismiss button "Bottom/Fire". Built hidden.
/// </summary>
public static class HeroInfoDialogLayout
{
    public const string DialogName = "HeroInfo";
    public const float PanelWidth = 600, PanelHeight = 780;
    private const float Inner = PanelWidth - 64;

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, DialogName, "英雄信息", PanelWidth, PanelHeight);
        parts.Root.Get("Mask").AddComponent<Button>();
        UiKit.CloseButton(parts.Panel.Get("Top"));

        BuildBaseInfo(parts.Panel);
        BuildMainInfo(parts.Panel);
        UiKit.BottomButton(parts, "Fire", "解雇", ButtonStyle.Danger, 0.5f);
        ShapeLayout.On(parts.Panel, Arrange);

        parts.Root.AddComponent<HeroInfoDialog>();
        return parts.Root;
    }

    /// <summary>The wide canvas's panel: the hero beside its combat numbers, at full size.</summary>
    public const float WideWidth = 1000, WideHeight = UiKit.DialogTopHeight + 16 + 300 + 16 + UiKit.DialogBottomHeight;

    private static readonly string[] MainRows = { "Attack", "Speed", "Crit", "AttackInterval" };

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, the hero above the numbers; wide, beside
    /// them, where the tall panel would be drawn smaller.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : PanelWidth;
        UiKit.ResizeDialog(panel, w, wide ? WideHeight : PanelHeight);
        float column = wide ? 440 : Inner, top = UiKit.DialogTopHeight + 16;
        var baseInfo = panel.Get("BaseInfo").At(32, top, column, wide ? 300 : 200);
        float y = wide ? 70 : 20, infoW = column - 224;
        baseInfo.Get("Content/Avatar").At(20, y, 160, 160);
        var info = baseInfo.Get("Content/Info").At(204, y, infoW, 160);
        info.Get("Name").At(0, 0, infoW, 56);
        info.Get("Level").At(0, 60, infoW, 48);
        info.Get("DPS").At(0, 108, infoW, 48);

        float mainX = wide ? 32 + column + 32 : 32, mainW = wide ? w - mainX - 32 : Inner;
        var main = panel.Get("MainInfo").At(mainX, wide ? top : UiKit.DialogTopHeight + 232, mainW, 300);
        for (int i = 0; i < MainRows.Length; i++) main.Get(MainRows[i]).At(24, 14 + i * 68, mainW - 48, 68);
    }

    private static void BuildBaseInfo(Node panel)
    {
        var baseInfo = UiKit.Inset(panel, "BaseInfo").At(32, UiKit.DialogTopHeight + 16, Inner, 200);
        var content = UiKit.Group(baseInfo, "Content");
        var avatar = UiKit.Panel(content, "Avatar", UiTheme.PanelLight, 80).At(20, 20, 160, 160);
        UiKit.Group(avatar, "Image").Centered(136, 136).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var info = UiKit.Group(content, "Info").At(204, 20, Inner - 224, 160);
        UiKit.Label(info, "Name", "", UiTheme.BodySize + 6, UiTheme.Text, HorizontalAlign.Left).Node.At(0, 0, Inner - 224, 56);
        Row(info, "Level", "等级", 0, 60, 48, Inner - 224, UiTheme.Gold);
        Row(info, "DPS", "秒伤", 0, 108, 48, Inner - 224, UiTheme.Gold);
    }

    private static void BuildMainInfo(Node panel)
    {
        var main = UiKit.Inset(panel, "MainInfo").At(32, UiKit.DialogTopHeight + 232, Inner, 300);
        const float row = 68, top = 14;
        Row(main, "Attack", "攻击力", 24, top, row, Inner - 48, UiTheme.Text);
        Row(main, "Speed", "攻速加成", 24, top + row, row, Inner - 48, UiTheme.Text);
        Row(main, "Crit", "暴击率(%)", 24, top + 2 * row, row, Inner - 48, UiTheme.Text);
        Row(main, "AttackInterval", "攻击间隔", 24, top + 3 * row, row, Inner - 48, UiTheme.Text);
    }

    /// <summary>A caption on the left (the row's own label) and its value right-aligned in "Text".</summary>
    private static void Row(Node parent, string name, string caption, float x, float y, float height, float width, Color valueColor)
    {
        var node = UiKit.Label(parent, name, caption, UiTheme.BodySize, UiTheme.TextDim, HorizontalAlign.Left).Node.At(x, y, width, height);
        UiKit.Label(node, "Text", "", UiTheme.BodySize, valueColor, HorizontalAlign.Right);
    }
}

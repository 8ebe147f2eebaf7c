using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the item info dialog "ItemInfo" for the dialog layer (hidden): the dim "Mask", and on
/// the "Panel" the name and close button ("Top/Name", "Top/Close"), the picture and numbers
/// ("BaseInfo/Content/EquipImage", "Info/Level|Quality|Enhance/Text", "Buttons/Enhance" with its
/// "Cost/Text"), the price ("Price/Price/Text"), the property lines ("MainInfo"), the wearer line
/// the compare line "Compare" over them, the wearer line "Wearer" (a press on it opens the roster
/// "WearerList", with its "Search" field over the "Scroll" of rows),
/// and the buttons "Bottom/Lock", "Bottom/Equip", "Bottom/Sell" and "Bottom/Take".
/// </summary>
public static class ItemInfoDialogLayout
{
    public const float Width = 640;
    public const float Height = 900;
    private const float Inner = Width - 64;
    private const float SearchHeight = 56;

    /// <summary>One hero of the wearer list: a button named with the hero's id, showing <paramref name="text"/>.</summary>
    public static Node BuildWearerRow(Node content, Hero hero, string text)
    {
        var row = UiKit.Button(content, hero.id.ToString(System.Globalization.CultureInfo.InvariantCulture), text, ButtonStyle.Secondary).Node;
        var label = row.Get<Label>("Text");
        label.FontSize = UiTheme.SmallSize;
        label.HorizontalAlign = HorizontalAlign.Left;
        label.Truncate = true;
        label.Node.Transform.Stretch(16, 0, 12, 0);
        // As wide as the list makes it.
        return row.At(0, 0, 0, WearerRowHeight);
    }

    public const float WearerRowHeight = 56;

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "ItemInfo", "", Width, Height);
        parts.Root.Get("Mask").AddComponent<Button>();
        parts.Title.Node.Name = "Name";
        UiKit.CloseButton(parts.Panel.Get("Top"));

        BuildBaseInfo(parts.Panel);
        BuildPrice(parts.Panel);
        BuildProps(parts.Panel);
        BuildBottom(parts);
        ShapeLayout.On(parts.Panel, Arrange);
        parts.Root.AddComponent<ItemInfoDialog>();
        return parts.Root;
    }

    /// <summary>The wide canvas's panel: the picture, numbers and price in a left column, the properties and the wearer in a right one.</summary>
    public const float WideWidth = 1000, WideHeight = 640;

    private const float WideColumn = 440, WideRightX = 504, WideRightWidth = WideWidth - WideRightX - 32;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, everything in one column; wide, in two columns
    /// at full size, where the tall panel would have to be drawn smaller to fit the short canvas.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        UiKit.ResizeDialog(panel, wide ? WideWidth : Width, wide ? WideHeight : Height);
        float column = wide ? WideColumn : Inner;
        panel.Get("BaseInfo").At(32, 116, column, 300);
        var content = panel.Get("BaseInfo/Content");
        var info = content.Get("Info").At(228, 0, column - 228, 180);
        info.Get("Level").Across(0, 0, 0, 52);
        info.Get("Quality").Across(0, 60, 0, 52);
        info.Get("Enhance").Across(0, 120, 0, 52);
        content.Get("Buttons").At(0, 212, column, UiTheme.ButtonHeight);
        var enhance = content.Get("Buttons/Enhance").At(0, 0, column, UiTheme.ButtonHeight);
        enhance.Get("Cost").At(column - 260, 0, 240, UiTheme.ButtonHeight);
        panel.Get("Price").At(32, 436, column, 64);
        panel.Get("Price/Price").At(column - 300, 0, 300, 64);

        // The properties: under the price when tall, the whole right column when wide.
        float x = wide ? WideRightX : 32, y = wide ? 116 : 516, width = wide ? WideRightWidth : Inner, area = wide ? 300 : 164;
        panel.Get("PropTitle").At(x + 8, y, 80, 36);
        panel.Get("Compare").At(x + 88, y, width - 88, 36);
        panel.Get("PropArea").At(x, y + 40, width, area);
        panel.Get("MainInfo").At(x + 20, y + 50, width - 40, area - 20);
        panel.Get("NoProps").At(x, y + 40, width, area);
        float wearerY = y + 44 + area;
        panel.Get("Wearer").At(x, wearerY, width, 58);
        // The roster to pick a wearer from covers the dialog above the wearer line.
        float listTop = 116, listH = wearerY - 4 - listTop;
        var list = panel.Get("WearerList").At(x, listTop, width, listH);
        list.Get("Search").At(8, 8, width - 16, SearchHeight);
        list.Get("Scroll").At(8, 16 + SearchHeight, width - 16, listH - 24 - SearchHeight);
    }

    private static void BuildBaseInfo(Node panel)
    {
        var baseInfo = UiKit.Group(panel, "BaseInfo").At(32, 116, Inner, 300);
        var content = UiKit.Group(baseInfo, "Content");
        EquipmentItemLayout.BuildPicture(content, "EquipImage", 200).Node.At(0, 0, 200, 200);

        var info = UiKit.Group(content, "Info").At(228, 0, Inner - 228, 180);
        Row(info, "Level", "等级", 0);
        Row(info, "Quality", "品质", 60);
        Row(info, "Enhance", "强化", 120);

        var buttons = UiKit.Group(content, "Buttons").At(0, 212, Inner, UiTheme.ButtonHeight);
        var enhance = UiKit.Button(buttons, "Enhance", "强化", ButtonStyle.Primary);
        enhance.Node.At(0, 0, Inner, UiTheme.ButtonHeight);
        enhance.Node.Get("Text").At(40, 0, 160, UiTheme.ButtonHeight);
        var cost = UiKit.Group(enhance.Node, "Cost").At(Inner - 260, 0, 240, UiTheme.ButtonHeight);
        UiKit.Icon(cost, "Icon", "Texture/Game/UI/diamond").Node.At(0, 22, 44, 44);
        UiKit.Label(cost, "Text", "100", UiTheme.BodySize, UiTheme.TextOnGold, HorizontalAlign.Left).Node.At(56, 0, 184, UiTheme.ButtonHeight);
    }

    private static void Row(Node info, string name, string caption, float y)
    {
        var row = UiKit.Panel(info, name, UiTheme.PanelDark, 12).At(0, y, info.Transform.Width, 52);
        UiKit.Label(row, "Caption", caption, UiTheme.BodySize, UiTheme.TextDim, HorizontalAlign.Left).Node.Transform.Stretch(20, 0, 0, 0);
        UiKit.Label(row, "Text", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Right).Node.Transform.Stretch(0, 0, 20, 0);
    }

    private static void BuildPrice(Node panel)
    {
        var price = UiKit.Panel(panel, "Price", UiTheme.PanelDark, 12).At(32, 436, Inner, 64);
        UiKit.Label(price, "Caption", "出售价格", UiTheme.BodySize, UiTheme.TextDim, HorizontalAlign.Left).Node.Transform.Stretch(20, 0, 0, 0);
        var value = UiKit.Group(price, "Price").At(Inner - 300, 0, 300, 64);
        UiKit.Icon(value, "Icon", "Texture/Game/UI/gold").Node.At(64, 12, 40, 40);
        UiKit.Label(value, "Text", "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Right).Node.Transform.Stretch(110, 0, 20, 0);
    }

    private static void BuildProps(Node panel)
    {
        UiKit.Label(panel, "PropTitle", "属性", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left).Node.At(40, 516, 200, 36);
        UiKit.Inset(panel, "PropArea").At(32, 556, Inner, 164);
        var lines = UiKit.Group(panel, "MainInfo").At(52, 566, Inner - 40, 144);
        lines.AddComponent(new VerticalLayout { Spacing = 4, ControlChildWidth = true, FitContent = false });
        UiKit.Label(panel, "NoProps", "此装备没有属性", UiTheme.BodySize, UiTheme.TextDim).Node.At(32, 556, Inner, 164);
        var compare = UiKit.Label(panel, "Compare", "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Right);
        compare.Truncate = true;
        compare.Node.At(120, 516, Inner - 88, 36);
        // Who 装备 puts the item on: the hero last shown on the hero equipment screen; a press on
        // the line lists the roster over the dialog, to pick from (and search) at once.
        var wearer = UiKit.Label(panel, "Wearer", "", UiTheme.SmallSize, UiTheme.Gold, HorizontalAlign.Center);
        wearer.Truncate = true;
        wearer.Node.At(32, 724, Inner, 58);
        wearer.Node.AddComponent(new Image(Engine.Rendering.Color.Transparent));
        wearer.Node.AddComponent<Button>();
        var list = UiKit.Panel(panel, "WearerList", UiTheme.PanelDark, 12).At(32, 116, Inner, 604);
        list.GetComponent<Image>()!.OutlineColor = UiTheme.Gold;
        list.GetComponent<Image>()!.OutlineThickness = 2;
        UiKit.Field(list, "Search", 8, 8, Inner - 16, SearchHeight, "搜索英雄名字");
        UiKit.Scroll(list, "Scroll", 8, 16 + SearchHeight, Inner - 16, 604 - 24 - SearchHeight, spacing: 6, padding: new Padding(0, 4, ScrollView.GrabThickness, 4));
        list.SetActive(false);
    }

    private static void BuildBottom(DialogParts parts)
    {
        UiKit.BottomButton(parts, "Lock", "加锁", ButtonStyle.Secondary, 0.19f).Node.Transform.SizeDelta = new(180, UiTheme.ButtonHeight);
        UiKit.BottomButton(parts, "Equip", "装备", ButtonStyle.Primary, 0.5f).Node.Transform.SizeDelta = new(180, UiTheme.ButtonHeight);
        UiKit.BottomButton(parts, "Sell", "出售", ButtonStyle.Danger, 0.81f).Node.Transform.SizeDelta = new(180, UiTheme.ButtonHeight);
        var take = UiKit.BottomButton(parts, "Take", "放入", ButtonStyle.Primary, 0.5f).Node;
        take.SetActive(false);
    }
}

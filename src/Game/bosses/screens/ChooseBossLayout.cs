using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The boss selection dialog ("ChangeBoss") and its row and drop templates.</summary>
public static class ChooseBossLayout
{
    public const float RowHeight = 220;

    /// <summary>"ChangeBoss": Panel/Title, Panel/Close, Panel/Scroll/Viewport/Content.</summary>
    public static Node Build()
    {
        var root = UiKit.Dialog("ChangeBoss", 680, 1180, out var panel);
        root.AddComponent<ChooseBoss>();
        UiKit.Label(panel, "Title", 0, 24, 680, 56, "选择魔王", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.CloseButton(panel, "Close");
        UiKit.Scroll(panel, "Scroll", 16, 104, 648, 1060, spacing: 12);
        ShapeLayout.On(root, static (r, wide) => Arrange(r.Get("Panel"), wide));
        root.SetActive(false);
        return root;
    }

    /// <summary>As tall as the tall canvas allows, or the wide one: the list of bosses gets what is left under the title.</summary>
    public static void Arrange(Node panel, bool landscape)
    {
        float height = landscape ? 688 : 1180;
        panel.Transform.SizeDelta = new System.Numerics.Vector2(680, height);
        panel.Get("Scroll").At(16, 104, 648, height - 120);
    }

    /// <summary>"Prefabs/BossListItem": Left/Image, Content/{Name, Level/Text, HP/Text, Scroll}, Right/ChallengeBtn.</summary>
    public static Node BuildRow()
    {
        var row = new Node("BossListItem");
        row.Transform.Place(0, 0, 648, RowHeight);
        row.AddComponent(new Image(UiTheme.PanelDark, 16));

        var left = UiKit.Box(row, "Left", 12, 12, 136, 136);
        left.AddComponent(new Image(UiTheme.Panel, 12) { RaycastTarget = false });
        UiKit.Group(left, "Image", 8, 8, 8, 8).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var content = UiKit.Box(row, "Content", 160, 8, 300, 140);
        UiKit.Label(content, "Name", 0, 0, 300, 44, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        // "Lv." and the level read as one word ("Lv.12"), as the hero header and the boss panel write a level.
        var level = UiKit.Box(content, "Level", 0, 48, 300, 40);
        UiKit.Label(level, "Label", 0, 0, 70, 40, "Lv.", UiTheme.SmallSize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(level, "Text", 70, 0, 230, 40, "", UiTheme.SmallSize, UiTheme.Gold, HorizontalAlign.Left);
        level.AddComponent(new InlineCaption { CaptionName = "Label" });
        var hp = UiKit.Box(content, "HP", 0, 92, 300, 40);
        UiKit.Label(hp, "Label", 0, 0, 70, 40, "生命", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(hp, "Text", 70, 0, 230, 40, "", UiTheme.SmallSize, UiTheme.Red, HorizontalAlign.Left);
        // The drop strip runs along the bottom of the row, under the picture too.
        UiKit.HorizontalScroll(content, "Scroll", -148, 150, 624, 56);

        var right = UiKit.Box(row, "Right", 468, 30, 168, 100);
        UiKit.Button(right, "ChallengeBtn", 0, 4, 168, 92, "挑战", ButtonStyle.Primary);
        return row;
    }

    /// <summary>
    /// The tower's row, first in the list: "Tower/Name", "Tower/Record" (the highest floor) and
    /// "Tower/EnterBtn" (into the tower, or back down to the progression). Hidden while the tower is closed.
    /// </summary>
    public static Node BuildTowerRow(Node content)
    {
        var row = UiKit.Box(content, "Tower", 0, 0, 648, 112);
        row.AddComponent(new Image(UiTheme.PanelDark, 16));
        UiKit.Label(row, "Name", 20, 8, 420, 48, ChooseBoss.TowerName, UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(row, "Record", 20, 56, 420, 44, "", UiTheme.SmallSize, UiTheme.Cyan, HorizontalAlign.Left);
        UiKit.Button(row, "EnterBtn", 468, 10, 168, 92, ChooseBoss.TowerEnter, ButtonStyle.Primary);
        row.SetActive(false);
        return row;
    }

    /// <summary>"Prefabs/BossDropItem": the item's name on the entry itself, its chance in "Text".</summary>
    public static Node BuildDrop()
    {
        var entry = new Node("BossDropItem");
        entry.Transform.Place(0, 0, 196, 56);
        entry.AddComponent(new Image(UiTheme.Panel, 10));
        entry.AddComponent(new Label
        {
            FontSize = UiTheme.SmallSize, Color = UiTheme.Text, HorizontalAlign = HorizontalAlign.Left, Wrap = false,
            Padding = new Padding(12, 0, 64, 0),
            MinDrawnSize = UiTheme.MinTextSize,
        });
        var chance = UiKit.Box(entry, "Text", 124, 0, 60, 56);
        UiKit.LabelOn(chance, "", UiTheme.SmallSize, UiTheme.Cyan, HorizontalAlign.Right, wrap: true);
        return entry;
    }
}

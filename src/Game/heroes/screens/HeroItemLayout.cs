using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>Builds the hero card "Prefabs/HeroItem" and the floating gain "Prefabs/UpgradeText".</summary>
public static class HeroItemLayout
{
    public const string HeroItemPath = "Prefabs/HeroItem";
    public const float CardHeight = 120, CardSpacing = 16;
    public const float ButtonWidth = 140, ButtonMargin = 20;

    /// <summary>The hero list's cards: short enough for four in the tall list and ten (two columns) in the wide one.</summary>
    public const float CompactHeight = 76, WideCompactHeight = 86;

    /// <summary>The mark of the best buy, "BestBuy" on the card ("最划算").</summary>
    public const string BestBuyName = "BestBuy", BestBuyCaption = "最划算";

    /// <summary>Registers both templates with the running application.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(HeroItemPath, BuildHeroItem);
        Templates.Register(HeroView.UpgradeTextPath, BuildUpgradeText);
    }

    /// <summary>
    /// A card as wide as the list and <see cref="CardHeight"/> tall: the hero header on the left,
    /// the gold level-up button ("Upgrade/Button", its price in "Upgrade/Text") at the right edge.
    /// </summary>
    public static Node BuildHeroItem()
    {
        var card = new Node("HeroItem");
        card.Transform.Place(0, 0, 680, CardHeight);
        card.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { RaycastTarget = false });
        HeroBaseLayout.Build(card, avatarButton: true);

        var upgrade = RightButtonSlot(card, "Upgrade");
        var button = UiKit.Group(upgrade, "Button");
        button.AddComponent(new Image(UiTheme.Gold, UiTheme.ButtonRadius));
        button.AddComponent<LongPressButton>();
        UiKit.Label(upgrade, "Text", "", UiTheme.CaptionSize, UiTheme.TextOnGold);
        // The price stays readable when the button greys out for want of gold.
        ReadableCaption.On(upgrade, "Button", "Text");

        var mark = UiKit.Panel(card, BestBuyName, UiTheme.Gold, 10);
        UiKit.Label(mark, "Text", BestBuyCaption, 18, UiTheme.TextOnGold);
        mark.SetActive(false);
        ShapeLayout.On(card, Arrange);
        return card;
    }

    /// <summary>
    /// A compact card for the canvas's shape: across the list on the tall canvas (stats beside the
    /// name), one of two columns on the wide one (stats in a line under the name, the button at the top right).
    /// </summary>
    public static void Arrange(Node card, bool landscape)
    {
        float height = landscape ? WideCompactHeight : CompactHeight;
        var size = card.Transform.Size;
        card.Transform.Size = new System.Numerics.Vector2(size.X, height);
        HeroBaseLayout.ArrangeCompact(card.Get("HeroBase"), landscape);
        var slot = card.Get("Upgrade");
        if (landscape) slot.Transform.PlaceAt(1, 0, 124, 52, -10, 8);
        else slot.Transform.PlaceAt(1, 0.5f, 150, 60, -20, 0);
        slot.Get<Label>("Text").FontSize = UiTheme.SmallSize;
        if (landscape) card.Get(BestBuyName).Transform.PlaceAt(1, 0, 62, 22, -146, 33);
        else card.Get(BestBuyName).At(182, 12, 62, 22);
    }

    /// <summary>Places a card of a hero list (the header and its action button <paramref name="slot"/>) for the canvas's shape.</summary>
    public static void ArrangeCard(Node card, string slot, bool landscape)
    {
        HeroBaseLayout.Arrange(card.Get("HeroBase"), column: landscape);
        var size = card.Transform.Size;
        card.Transform.Size = new System.Numerics.Vector2(size.X, landscape ? HeroBaseLayout.ColumnCardHeight : CardHeight);
        if (landscape) HeroBaseLayout.PlaceColumnButton(card.Get(slot));
        else card.Get(slot).Transform.PlaceAt(1, 0.5f, ButtonWidth, UiTheme.ButtonHeight, -ButtonMargin, 0);
    }

    /// <summary>The place of a card's action button: 140 x 88, centred on the card's height, 20 px in from its right edge.</summary>
    public static Node RightButtonSlot(Node card, string name)
    {
        var slot = UiKit.Group(card, name);
        slot.Transform.PlaceAt(1, 0.5f, ButtonWidth, UiTheme.ButtonHeight, -ButtonMargin, 0);
        return slot;
    }

    /// <summary>
    /// The "攻击力增加…" text that rises from the pointer and fades. It starts on the gold level-up
    /// button, so it is white in a thick dark outline: green or gold would sink into the button.
    /// </summary>
    public static Node BuildUpgradeText()
    {
        var root = new Node("UpgradeText");
        root.Transform.PlaceAt(0.5f, 0.5f, 320, 40);
        root.AddComponent(new Label { FontSize = UiTheme.BodySize - 2, Color = UpgradeTextColor, Wrap = false }).Outlined(3);
        return root;
    }

    public static readonly Engine.Rendering.Color UpgradeTextColor = UiTheme.Text;
}

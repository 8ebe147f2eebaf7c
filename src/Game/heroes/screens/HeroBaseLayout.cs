using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The hero header shared by the hero card and the recruit entry: "HeroBase/Content/Avatar/Image"
/// and, under "HeroBase/Content/Props", "Name", "Level/Text", "Attack/Text", "Speed/Text" and
/// "Crit/Text" (filled by <see cref="Util.BindHeroBaseInfo"/>). It takes the left 520 px of a
/// card <see cref="HeroItemLayout.CardHeight"/> tall.
/// </summary>
public static class HeroBaseLayout
{
    public const float Width = 520;
    public const float AvatarSize = 92;

    /// <summary>Adds the header under <paramref name="card"/>; with <paramref name="avatarButton"/> the avatar takes taps.</summary>
    public static Node Build(Node card, bool avatarButton)
    {
        var heroBase = UiKit.Group(card, "HeroBase");
        var content = UiKit.Group(heroBase, "Content");

        var avatar = UiKit.Group(content, "Avatar");
        avatar.AddComponent(new Image(UiTheme.PanelLight, AvatarSize / 2) { RaycastTarget = avatarButton });
        if (avatarButton) avatar.AddComponent<Button>();
        var picture = UiKit.Group(avatar, "Image");
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var props = UiKit.Group(content, "Props");
        var name = UiKit.Label(props, "Name", "", UiTheme.BodySize + 2, UiTheme.Text, HorizontalAlign.Left);
        name.Truncate = true;
        // "Lv." is as wide as its caption box, so it reads as one word with the number ("Lv.12").
        var level = Captioned(props, "Level", "Lv.", UiTheme.Gold, UiTheme.Gold);
        level.Get<Label>("Caption").FontSize = UiTheme.CaptionSize;
        level.Get<Label>("Text").FontSize = UiTheme.CaptionSize;
        level.AddComponent<InlineCaption>();
        Captioned(props, "Attack", "攻击", UiTheme.TextDim, UiTheme.Text);
        // The time between two strikes, not a speed: higher is slower.
        Captioned(props, "Speed", "间隔", UiTheme.TextDim, UiTheme.Text);
        Captioned(props, "Crit", "暴击", UiTheme.TextDim, UiTheme.Text);
        Arrange(heroBase, column: false);
        return heroBase;
    }

    /// <summary>Height of a card of the two-column lists of the wide canvas (three rows, six cards at once).</summary>
    public const float ColumnCardHeight = 128;

    /// <summary>Room a column card keeps at its top right for its action button.</summary>
    public const float ColumnButtonWidth = 128, ColumnButtonHeight = 72, ColumnInset = 12;

    /// <summary>
    /// Places the header's parts: as a card <see cref="HeroItemLayout.CardHeight"/> tall across the
    /// list (stats in a column beside the name), or as a card of a two-column list
    /// (<paramref name="column"/>, <see cref="ColumnCardHeight"/> tall, as wide as its column): name
    /// and level beside the avatar, the stats in a line under them, the card's button at the top right.
    /// </summary>
    public static void Arrange(Node heroBase, bool column)
    {
        var content = heroBase.Get("Content");
        var avatar = content.Get("Avatar");
        var props = content.Get("Props");
        content.Transform.Stretch();
        if (!column)
        {
            const float height = HeroItemLayout.CardHeight;
            heroBase.At(0, 0, Width, height);
            avatar.At(16, (height - AvatarSize) / 2, AvatarSize, AvatarSize);
            avatar.Get("Image").Centered(80, 80);
            props.At(126, 0, Width - 126, height);
            props.Get("Name").At(0, 16, 136, 44);
            PlaceRow(props.Get("Level"), 0, 64, 136, 34, 26);
            const float statsX = 146, row = 34;
            PlaceRow(props.Get("Attack"), statsX, 9, 248, row, 54);
            PlaceRow(props.Get("Speed"), statsX, 9 + row, 248, row, 54);
            PlaceRow(props.Get("Crit"), statsX, 9 + 2 * row, 248, row, 54);
            return;
        }
        const float size = 68, inset = ColumnInset, left = inset + size + 12, beside = ColumnButtonWidth + 2 * inset;
        heroBase.Transform.Stretch();
        avatar.At(inset, 14, size, size);
        avatar.Get("Image").Centered(60, 60);
        props.Transform.Stretch();
        props.Get("Name").Across(left, 10, beside, 38);
        props.Get("Level").Across(left, 50, beside, 30);
        const float y = 92, rowH = 30;
        PlaceRow(props.Get("Attack"), inset, y, 128, rowH, 48);
        PlaceRow(props.Get("Speed"), inset + 132, y, 120, rowH, 48);
        PlaceRow(props.Get("Crit"), inset + 256, y, 96, rowH, 48);
    }

    /// <summary>
    /// The header of the hero list's compact card: on the tall canvas the name and level beside a
    /// small avatar and the stats in two lines beside them; on the wide one the name and level
    /// beside the avatar and the stats in one line under them, the button at the top right.
    /// </summary>
    public static void ArrangeCompact(Node heroBase, bool column)
    {
        var content = heroBase.Get("Content");
        var avatar = content.Get("Avatar");
        var props = content.Get("Props");
        heroBase.Transform.Stretch();
        content.Transform.Stretch();
        props.Transform.Stretch();
        props.Get<Label>("Name").FontSize = UiTheme.BodySize - 2;
        if (!column)
        {
            avatar.At(10, 8, 60, 60);
            avatar.Get("Image").Centered(52, 52);
            props.Get("Name").At(80, 6, 98, 34);
            PlaceRow(props.Get("Level"), 80, 42, 160, 28, 26);
            PlaceRow(props.Get("Attack"), 250, 6, 250, 32, 54);
            PlaceRow(props.Get("Speed"), 250, 40, 130, 30, 54);
            PlaceRow(props.Get("Crit"), 384, 40, 116, 30, 54);
            return;
        }
        avatar.At(10, 6, 48, 48);
        avatar.Get("Image").Centered(42, 42);
        props.Get("Name").Across(66, 4, 150, 30);
        props.Get("Level").Across(66, 32, 216, 24);
        const float y = 58, rowH = 26;
        PlaceRow(props.Get("Attack"), 10, y, 136, rowH, 48);
        PlaceRow(props.Get("Speed"), 150, y, 100, rowH, 48);
        PlaceRow(props.Get("Crit"), 254, y, 96, rowH, 48);
    }

    /// <summary>The place of a column card's action button: the top right, clear of the name and the stats line.</summary>
    public static void PlaceColumnButton(Node slot) =>
        slot.Transform.PlaceAt(1, 0, ColumnButtonWidth, ColumnButtonHeight, -ColumnInset, ColumnInset);


    private static void PlaceRow(Node row, float x, float y, float width, float height, float captionWidth)
    {
        row.At(x, y, width, height);
        row.Get("Caption").At(0, 0, captionWidth, height);
        row.Get("Text").At(captionWidth, 0, width - captionWidth, height);
    }

    /// <summary>A row of a "Caption" and the value in "Text" right after it (placed by <see cref="Arrange"/>).</summary>
    private static Node Captioned(Node parent, string name, string caption, Color captionColor, Color valueColor)
    {
        var node = UiKit.Group(parent, name);
        UiKit.Label(node, "Caption", caption, UiTheme.SmallSize, captionColor, HorizontalAlign.Left);
        UiKit.Label(node, "Text", "", UiTheme.SmallSize, valueColor, HorizontalAlign.Left).Truncate = true;
        return node;
    }
}

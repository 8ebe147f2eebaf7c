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
        level.Get<Label>("Caption").FontSize = UiTheme.SmallSize + 2;
        level.Get<Label>("Text").FontSize = UiTheme.SmallSize + 2;
        level.AddComponent<InlineCaption>();
        Captioned(props, "Attack", "攻击", UiTheme.TextDim, UiTheme.Text);
        Captioned(props, "Speed", "攻速", UiTheme.TextDim, UiTheme.Text);
        Captioned(props, "Crit", "暴击", UiTheme.TextDim, UiTheme.Text);
        Arrange(heroBase, compact: false);
        return heroBase;
    }

    /// <summary>Height of a compact header (the wide canvas's hero list, six cards at once).</summary>
    public const float CompactHeight = 76;

    /// <summary>
    /// Places the header's parts: as a card <see cref="HeroItemLayout.CardHeight"/> tall (stats in a
    /// column), or <paramref name="compact"/>ly, <see cref="CompactHeight"/> tall with the stats in two columns.
    /// </summary>
    public static void Arrange(Node heroBase, bool compact)
    {
        var content = heroBase.Get("Content");
        var avatar = content.Get("Avatar");
        var props = content.Get("Props");
        if (!compact)
        {
            const float height = HeroItemLayout.CardHeight;
            heroBase.At(0, 0, Width, height);
            avatar.At(16, (height - AvatarSize) / 2, AvatarSize, AvatarSize);
            avatar.Get("Image").Centered(80, 80);
            props.At(126, 0, Width - 126, height);
            props.Get("Name").At(0, 16, 136, 44);
            PlaceRow(props.Get("Level"), 0, 64, 136, 34, 26);
            const float column = 146, row = 34;
            PlaceRow(props.Get("Attack"), column, 9, 248, row, 54);
            PlaceRow(props.Get("Speed"), column, 9 + row, 248, row, 54);
            PlaceRow(props.Get("Crit"), column, 9 + 2 * row, 248, row, 54);
            return;
        }
        const float h = CompactHeight, size = 64, left = 86;
        heroBase.At(0, 0, Width + 40, h);
        avatar.At(10, (h - size) / 2, size, size);
        avatar.Get("Image").Centered(56, 56);
        props.At(left, 0, Width + 40 - left, h);
        props.Get("Name").At(0, 4, 150, 38);
        PlaceRow(props.Get("Level"), 0, 42, 150, 30, 26);
        PlaceRow(props.Get("Attack"), 160, 6, 150, 32, 48);
        PlaceRow(props.Get("Speed"), 160, 38, 150, 32, 48);
        PlaceRow(props.Get("Crit"), 320, 6, 130, 32, 48);
    }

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

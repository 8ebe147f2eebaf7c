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
        const float height = HeroItemLayout.CardHeight;
        var heroBase = UiKit.Group(card, "HeroBase").At(0, 0, Width, height);
        var content = UiKit.Group(heroBase, "Content");

        var avatar = UiKit.Group(content, "Avatar").At(16, (height - AvatarSize) / 2, AvatarSize, AvatarSize);
        avatar.AddComponent(new Image(UiTheme.PanelLight, AvatarSize / 2) { RaycastTarget = avatarButton });
        if (avatarButton) avatar.AddComponent<Button>();
        var picture = UiKit.Group(avatar, "Image").Centered(80, 80);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var props = UiKit.Group(content, "Props").At(126, 0, Width - 126, height);
        UiKit.Label(props, "Name", "", UiTheme.BodySize + 2, UiTheme.Text, HorizontalAlign.Left).Node.At(0, 16, 136, 44);
        // "Lv." is as wide as its caption box, so it reads as one word with the number.
        var level = Captioned(props, "Level", "Lv.", 0, 64, 136, 34, 26, UiTheme.Gold, UiTheme.Gold);
        level.Get<Label>("Text").FontSize = UiTheme.SmallSize + 2;

        const float column = 146, row = 34;
        Captioned(props, "Attack", "攻击", column, 9, 248, row, 54, UiTheme.TextDim, UiTheme.Text);
        Captioned(props, "Speed", "攻速", column, 9 + row, 248, row, 54, UiTheme.TextDim, UiTheme.Text);
        Captioned(props, "Crit", "暴击", column, 9 + 2 * row, 248, row, 54, UiTheme.TextDim, UiTheme.Text);
        return heroBase;
    }

    /// <summary>A row of a "Caption" and the value in "Text" right after it.</summary>
    private static Node Captioned(Node parent, string name, string caption, float x, float y, float width, float height,
        float captionWidth, Color captionColor, Color valueColor)
    {
        var node = UiKit.Group(parent, name).At(x, y, width, height);
        UiKit.Label(node, "Caption", caption, UiTheme.SmallSize, captionColor, HorizontalAlign.Left).Node.At(0, 0, captionWidth, height);
        UiKit.Label(node, "Text", "", UiTheme.SmallSize, valueColor, HorizontalAlign.Left).Node
            .At(captionWidth, 0, width - captionWidth, height);
        return node;
    }
}

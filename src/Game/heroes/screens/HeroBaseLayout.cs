using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The hero header shared by the hero card and the recruit entry: "HeroBase/Content/Avatar/Image"
/// and, under "HeroBase/Content/Props", "Name", "Level/Text", "Attack/Text", "Speed/Text" and
/// "Crit/Text" (filled by <see cref="Util.BindHeroBaseInfo"/>). It fills the left 520 px of a
/// 120 px tall card.
/// </summary>
public static class HeroBaseLayout
{
    public const float AvatarSize = 92;

    /// <summary>Adds the header under <paramref name="card"/>; with <paramref name="avatarButton"/> the avatar takes taps.</summary>
    public static Node Build(Node card, bool avatarButton)
    {
        var heroBase = card.AddChild("HeroBase");
        heroBase.Transform.Place(0, 0, 520, HeroLook.CardHeight);
        var content = heroBase.AddChild("Content");
        content.Transform.Stretch();

        var avatar = content.AddChild("Avatar");
        avatar.Transform.Place(16, (HeroLook.CardHeight - AvatarSize) / 2, AvatarSize, AvatarSize);
        avatar.AddComponent(new Image(HeroLook.AvatarBack, AvatarSize / 2) { RaycastTarget = avatarButton });
        if (avatarButton) avatar.AddComponent<Button>();
        var picture = avatar.AddChild("Image");
        picture.Transform.PlaceAt(0.5f, 0.5f, 80, 80);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var props = content.AddChild("Props");
        props.Transform.Place(126, 0, 394, HeroLook.CardHeight);
        var name = props.AddChild("Name");
        name.Transform.Place(0, 16, 136, 44);
        name.AddComponent(Text(HeroLook.Body + 2, HeroLook.Text));
        var level = Captioned(props, "Level", "Lv.", 0, 64, 136, 34, 36, HeroLook.Gold, HeroLook.Gold);

        const float column = 146, row = 34;
        Captioned(props, "Attack", "攻击", column, 9, 248, row, 56, HeroLook.Caption, HeroLook.Text);
        Captioned(props, "Speed", "攻速", column, 9 + row, 248, row, 56, HeroLook.Caption, HeroLook.Text);
        Captioned(props, "Crit", "暴击", column, 9 + 2 * row, 248, row, 56, HeroLook.Caption, HeroLook.Text);
        level.Get<Label>("Text").FontSize = HeroLook.Small + 2;
        return heroBase;
    }

    /// <summary>A node whose own label is the caption and whose "Text" child holds the value.</summary>
    private static Node Captioned(Node parent, string name, string caption, float x, float y, float width, float height,
        float captionWidth, Color captionColor, Color valueColor)
    {
        var node = parent.AddChild(name);
        node.Transform.Place(x, y, width, height);
        var label = Text(HeroLook.Small, captionColor);
        label.Text = caption;
        node.AddComponent(label);
        var value = node.AddChild("Text");
        value.Transform.Place(captionWidth, 0, width - captionWidth, height);
        value.AddComponent(Text(HeroLook.Small, valueColor));
        return node;
    }

    private static Label Text(float size, Color color) => new()
    {
        FontSize = size,
        Color = color,
        HorizontalAlign = HorizontalAlign.Left,
        Wrap = false,
    };
}

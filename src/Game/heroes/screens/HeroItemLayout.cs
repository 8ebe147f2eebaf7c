using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>Builds the hero card "Prefabs/HeroItem" and the floating gain "Prefabs/UpgradeText".</summary>
public static class HeroItemLayout
{
    public const string HeroItemPath = "Prefabs/HeroItem";
    public const float ButtonWidth = 140, ButtonHeight = 88;

    /// <summary>Registers both templates with the running application.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(HeroItemPath, BuildHeroItem);
        Templates.Register(HeroView.UpgradeTextPath, BuildUpgradeText);
    }

    /// <summary>A card 680 x 120: the hero header on the left, the gold level-up button on the right.</summary>
    public static Node BuildHeroItem()
    {
        var card = new Node("HeroItem");
        card.Transform.Place(0, 0, HeroLook.CardWidth, HeroLook.CardHeight);
        card.AddComponent(new Image(HeroLook.Card, HeroLook.Radius) { RaycastTarget = false });
        HeroBaseLayout.Build(card, avatarButton: true);

        var upgrade = card.AddChild("Upgrade");
        upgrade.Transform.Place(HeroLook.CardWidth - 20 - ButtonWidth, (HeroLook.CardHeight - ButtonHeight) / 2, ButtonWidth, ButtonHeight);
        var button = upgrade.AddChild("Button");
        button.Transform.Stretch();
        button.AddComponent(new Image(HeroLook.Gold, 14));
        button.AddComponent<LongPressButton>();
        var text = upgrade.AddChild("Text");
        text.Transform.Stretch();
        text.AddComponent(new Label { FontSize = HeroLook.Small + 2, Color = HeroLook.OnGold, Wrap = false });

        card.AddComponent<HeroView>();
        return card;
    }

    /// <summary>The "攻击力增加…" text that rises from the pointer and fades.</summary>
    public static Node BuildUpgradeText()
    {
        var root = new Node("UpgradeText");
        root.Transform.PlaceAt(0.5f, 0.5f, 320, 40);
        root.AddComponent(new Label
        {
            FontSize = HeroLook.Body - 2,
            Color = HeroLook.Gain,
            Wrap = false,
            OutlineColor = HeroLook.Outline,
            OutlineWidth = 2,
        });
        return root;
    }
}

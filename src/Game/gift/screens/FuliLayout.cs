/*
 * Builds the gift-code dialog's node tree and returns its root inactive, with names that must
 * match the paths Fuli looks up in Awake.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The gift-code dialog's tree: Panel (title), Content/InputField, Content/Button/{Confirm,Cancel}.</summary>
public static class FuliLayout
{
    public static Node Build()
    {
        var root = UiKit.Dialog("Fuli", 640, 520, out var panel);
        root.AddComponent<Fuli>();
        UiKit.IconOn(UiKit.Box(panel, "Icon", 40, 28, 72, 72), "Texture/Game/UI/gift");
        UiKit.Label(panel, "Title", 0, 36, 640, 56, "福利兑换", UiTheme.TitleSize, UiTheme.Gold);

        // Content hangs on the root, not the panel, since Fuli asks for "Content/..." from the
        // root; it repeats the panel's 640 by 520.
        var content = root.AddChild("Content");
        content.Transform.PlaceAt(0.5f, 0.5f, 640, 520);
        UiKit.Label(content, "Hint", 40, 120, 560, 40, "请输入兑换码", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        var field = UiKit.Box(content, "InputField", 40, 170, 560, 96);
        field.AddComponent(new Image(UiTheme.PanelDark, 14) { OutlineColor = UiTheme.TextDim, OutlineThickness = 2 });
        // The limit is the one Redeem checks, so text the field accepts is not refused for its
        // length.
        field.AddComponent(new InputField { Placeholder = "兑换码", CharacterLimit = FuliRules.MaxCodeLength, FontSize = UiTheme.BodySize });

        // Two 260-wide buttons and a 40 gap fill the 560.
        var buttons = UiKit.Box(content, "Button", 40, 340, 560, 100);
        UiKit.Button(buttons, "Cancel", 0, 0, 260, 96, "取消", ButtonStyle.Secondary);
        UiKit.Button(buttons, "Confirm", 300, 0, 260, 96, "兑换", ButtonStyle.Primary);
        root.SetActive(false);
        return root;
    }
}

/*
 * Builds the gift-code dialog as a node tree that starts hidden; DialogView finds its root by the
 * name "Fuli" and activates it for DialogType.FuliDuihuan, so renaming the root breaks that
 * lookup.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The gift-code dialog's tree: Panel (title), Content/InputField, Content/Button/{Confirm,Cancel}.</summary>
public static class FuliLayout
{
    public static Node Build()
    {
        var root = SideKit.Dialog("Fuli", 640, 520, out var panel);
        root.AddComponent<Fuli>();
        SideKit.Picture(SideKit.Box(panel, "Icon", 40, 28, 72, 72), "Texture/Game/UI/gift");
        SideKit.LabelAt(panel, "Title", 0, 36, 640, 56, "福利兑换", SideKit.Title, SideKit.Gold);

        // Content is a child of the root, not of the panel, and repeats the dialog's 640 by 520,
        // so a resize must change both.
        var content = root.AddChild("Content");
        content.Transform.PlaceAt(0.5f, 0.5f, 640, 520);
        SideKit.LabelAt(content, "Hint", 40, 120, 560, 40, "请输入兑换码", SideKit.Small, SideKit.Muted, HorizontalAlign.Left);
        var field = SideKit.Box(content, "InputField", 40, 170, 560, 96);
        field.AddComponent(new Image(SideKit.CardColor, 14) { OutlineColor = SideKit.Muted, OutlineThickness = 2 });
        field.AddComponent(new InputField { Placeholder = "兑换码", CharacterLimit = FuliRules.MaxCodeLength, FontSize = SideKit.Body });

        var buttons = SideKit.Box(content, "Button", 40, 340, 560, 100);
        SideKit.Button(buttons, "Cancel", 0, 0, 260, 96, "取消", SideKit.ButtonGrey);
        // Starts at 300 because Cancel's 260 plus a 40 gap precede it; 300 + 260 fills the 560
        // row.
        SideKit.Button(buttons, "Confirm", 300, 0, 260, 96, "兑换", SideKit.ButtonGold);
        root.SetActive(false);
        return root;
    }
}

/*
 * Builds the naming dialog around a TakeName component, which reads the input field and reacts to
 * the confirm button, finding both by path. Unlike the notice and thanks screens, the root is not
 * deactivated before it is returned.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The naming dialog's tree: Panel/Top/Title, Panel/Content/InputField, Panel/Bottom/Confirm.</summary>
public static class TakeNameLayout
{
    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "TakeName", "为你的勇者取个名字", 600, 520);
        parts.Root.AddComponent<TakeName>();
        // Centred over the 536-wide field: (536 - 120) / 2 = 208.
        UiKit.Icon(parts.Content, "Icon", "Texture/Game/UI/name").Node.At(208, 0, 120, 120);
        var field = UiKit.Group(parts.Content, "InputField").At(0, 150, 536, 96);
        field.AddComponent(new Image(UiTheme.PanelDark, 14) { OutlineColor = UiTheme.Outline, OutlineThickness = 2 });
        field.AddComponent(new InputField { Placeholder = "输入名字", CharacterLimit = TakeName.MaxNameLength, FontSize = UiTheme.BodySize });
        UiKit.BottomButton(parts, "Confirm", "开始冒险", ButtonStyle.Primary, 0.5f);
        return parts.Root;
    }
}

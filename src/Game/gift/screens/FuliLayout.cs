using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The gift-code dialog's tree: Panel (title), Content/InputField, Content/Button/{Confirm,Cancel}.</summary>
public static class FuliLayout
{
    public static Node Build()
    {
        var root = PlacedKit.Dialog("Fuli", 640, 520, out var panel);
        root.AddComponent<Fuli>();
        PlacedKit.Picture(PlacedKit.Box(panel, "Icon", 40, 28, 72, 72), "Texture/Game/UI/gift");
        PlacedKit.LabelAt(panel, "Title", 0, 36, 640, 56, "福利兑换", UiTheme.TitleSize, UiTheme.Gold);

        var content = root.AddChild("Content");
        content.Transform.PlaceAt(0.5f, 0.5f, 640, 520);
        PlacedKit.LabelAt(content, "Hint", 40, 120, 560, 40, "请输入兑换码", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        var field = PlacedKit.Box(content, "InputField", 40, 170, 560, 96);
        field.AddComponent(new Image(UiTheme.PanelDark, 14) { OutlineColor = UiTheme.TextDim, OutlineThickness = 2 });
        field.AddComponent(new InputField { Placeholder = "兑换码", CharacterLimit = FuliRules.MaxCodeLength, FontSize = UiTheme.BodySize });

        var buttons = PlacedKit.Box(content, "Button", 40, 340, 560, 100);
        PlacedKit.Button(buttons, "Cancel", 0, 0, 260, 96, "取消", UiTheme.PanelLight);
        PlacedKit.Button(buttons, "Confirm", 300, 0, 260, 96, "兑换", UiTheme.Gold);
        root.SetActive(false);
        return root;
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the combine dialog "Combine" for the dialog layer (hidden): the dim "Mask", the title
/// and "Panel/Top/Close", and the scrolling recipe list "Panel/FormulaList/Scroll/Viewport/Content".
/// </summary>
public static class CombineLayout
{
    public const float Width = 680;
    public const float Height = 1160;

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "Combine", "合成", Width, Height);
        parts.Root.Get("Mask").AddComponent<Button>();
        UiKit.CloseButton(parts.Panel.Get("Top"));

        var list = UiKit.Group(parts.Panel, "FormulaList").At(20, UiKit.DialogTopHeight + 12, Width - 40, Height - UiKit.DialogTopHeight - 32);
        var scroll = UiKit.Group(list, "Scroll");
        var view = ScrollView.Create(scroll);
        view.Content!.AddComponent(new VerticalLayout { Spacing = 12, ChildAlignment = Alignment.Top });

        parts.Root.AddComponent<Combine>();
        return parts.Root;
    }
}

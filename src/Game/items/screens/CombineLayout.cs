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

        UiKit.Group(parts.Panel, "FormulaList").At(20, UiKit.DialogTopHeight + 12, Width - 40, Height - UiKit.DialogTopHeight - 32);
        var scroll = UiKit.Group(parts.Panel.Get("FormulaList"), "Scroll");
        var view = ScrollView.Create(scroll);
        // Recipes keep their own heights (more materials, more rows); a row of two is as tall as the taller.
        view.Content!.AddComponent(new GridLayout
        {
            Columns = 1,
            CellSize = new System.Numerics.Vector2(FormulaItemLayout.Width, 0),
            FitRowHeight = true,
            Spacing = new System.Numerics.Vector2(12, 12),
            ChildAlignment = Alignment.Top,
        });
        ShapeLayout.On(parts.Panel, Arrange);

        parts.Root.AddComponent<Combine>();
        return parts.Root;
    }

    /// <summary>Recipes are drawn at this scale in the wide canvas's two columns.</summary>
    public const float WideScale = 0.9f;

    /// <summary>The wide canvas's panel: two columns of recipes, as tall as the canvas allows.</summary>
    public const float WideWidth = 2 * FormulaItemLayout.Width * WideScale + 12 + 40 + 16, WideHeight = 688;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, one column of recipes; wide, two columns of
    /// slightly smaller ones in a panel as wide as the canvas, where the tall panel would be drawn at half size.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, h = wide ? WideHeight : Height;
        UiKit.ResizeDialog(panel, w, h);
        panel.Get("FormulaList").At(20, UiKit.DialogTopHeight + 12, w - 40, h - UiKit.DialogTopHeight - 32);
        var grid = panel.Get("FormulaList/Scroll/Viewport/Content").RequireComponent<GridLayout>();
        grid.Columns = wide ? 2 : 1;
        grid.ChildScale = wide ? WideScale : 1;
        grid.Padding = wide ? new Padding(0, 0, 16, 0) : default; // clear of the scrollbar
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class UiKit
{
    public const float DialogTopHeight = 96;
    public const float DialogBottomHeight = 128;

    /// <summary>
    /// A dialog: a full-canvas root named <paramref name="name"/> whose first child "Mask" dims the
    /// screen and takes the pointer (nothing under an open dialog can be clicked; with
    /// <paramref name="closeOnMask"/> a click there closes it), a centred "Panel" of the given size,
    /// "Panel/Top/Title", "Panel/Content" between and "Panel/Bottom" for the buttons. Built hidden:
    /// show the root to open it.
    /// </summary>
    public static DialogParts Dialog(Node parent, string name, string title, float width = 600, float height = 720,
        bool closeOnMask = false)
    {
        var root = Group(parent, name);
        var mask = Group(root, "Mask");
        DimBackdrop(mask);
        if (closeOnMask) mask.AddComponent<Button>().AddClick(() => root.SetActive(false));

        var panel = DialogPanel(root, width, height);

        var top = Group(panel, "Top").At(0, 0, width, DialogTopHeight);
        var titleLabel = Label(top, "Title", title, UiTheme.TitleSize, UiTheme.Gold);
        Panel(top, "Line", UiTheme.Outline, 0).At(32, DialogTopHeight - 2, width - 64, 2);

        var content = Group(panel, "Content");
        content.Transform.Stretch(32, DialogTopHeight + 16, 32, DialogBottomHeight);

        var bottom = Group(panel, "Bottom");
        bottom.Transform.SetAnchors(0, 1, 1, 1);
        bottom.Transform.SetOffsets(0, DialogBottomHeight, 0, 0);

        root.SetActive(false);
        return new DialogParts(root, panel, titleLabel, content, bottom);
    }

    /// <summary>Dims the whole screen under a dialog; it takes the pointer, so nothing under it can be clicked.</summary>
    public static Image DimBackdrop(Node node) => node.AddComponent(new Image(UiTheme.Dim));

    /// <summary>
    /// A dialog's centred, outlined slate "Panel" of the given size. On a canvas too short (or narrow)
    /// for it, the panel is drawn smaller to fit with a margin; its texts keep their readable floor.
    /// </summary>
    public static Node DialogPanel(Node root, float width, float height)
    {
        var panel = Group(root, "Panel").Centered(width, height);
        panel.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { OutlineColor = UiTheme.Outline, OutlineThickness = 2 });
        ShapeLayout.On(panel, static (p, _) => FitToCanvas(p));
        return panel;
    }

    /// <summary>
    /// Gives a dialog's centred panel another size (the same dialog laid out for the other shape of
    /// the canvas): its title bar and underline follow, and it is fitted to the canvas again.
    /// </summary>
    public static void ResizeDialog(Node panel, float width, float height)
    {
        panel.Transform.SizeDelta = new System.Numerics.Vector2(width, height);
        if (panel.Find("Top") is { } top)
        {
            float topHeight = top.Transform.Size.Y;
            top.At(0, 0, width, topHeight);
            top.Find("Line")?.At(32, topHeight - 2, width - 64, 2);
        }
        FitToCanvas(panel);
    }

    /// <summary>The widest and the tallest a dialog can be on the wide 1280x720 canvas and still be drawn at full size.</summary>
    public const float WideDialogWidth = 1280 - 2 * DialogMargin, WideDialogHeight = 720 - 2 * DialogMargin;

    /// <summary>
    /// For a dialog whose content is a scroll list stretched over it: on the wide canvas it gives up
    /// height (its list scrolls sooner) instead of being drawn smaller, so its texts keep their size.
    /// </summary>
    public static void ShorterWhenWide(Node panel, float width, float height) =>
        ShapeLayout.On(panel, (p, wide) => ResizeDialog(p, width, wide ? MathF.Min(height, WideDialogHeight) : height));

    /// <summary>
    /// For a dialog whose list of rows <paramref name="rowWidth"/> x <paramref name="rowHeight"/>
    /// is laid out by <paramref name="grid"/>: one column on the tall canvas; on the wide one the
    /// panel takes the canvas's width and height and the rows go two to a line, drawn as much
    /// smaller as two need to fit.
    /// </summary>
    public static void ColumnsWhenWide(Node panel, float width, float height, GridLayout grid, float rowWidth, float rowHeight, float gap)
    {
        grid.CellSize = new System.Numerics.Vector2(rowWidth, rowHeight);
        grid.Spacing = new System.Numerics.Vector2(gap, gap);
        ShapeLayout.On(panel, (p, wide) =>
        {
            float w = wide ? WideDialogWidth : width;
            ResizeDialog(p, w, wide ? MathF.Min(height, WideDialogHeight) : height);
            float inner = w - (width - rowWidth);
            grid.Columns = wide ? 2 : 1;
            grid.ChildScale = wide ? MathF.Min(1, (inner - gap) / (2 * rowWidth)) : 1;
        });
    }

    /// <summary>
    /// The same for a dialog placed by hand: on the wide canvas the placed <paramref name="list"/>
    /// loses the height the panel gives up and the nodes <paramref name="below"/> it move up as much.
    /// Call it once the dialog is built (the nodes' tall places are taken from it).
    /// </summary>
    public static void ShorterWhenWide(Node panel, float width, float height, Node list, params Node[] below)
    {
        float listHeight = list.Transform.Size.Y;
        var tops = below.Select(n => n.Transform.AnchoredPosition.Y).ToArray();
        ShapeLayout.On(panel, (p, wide) =>
        {
            float h = wide ? MathF.Min(height, WideDialogHeight) : height, cut = height - h;
            ResizeDialog(p, width, h);
            list.Transform.SizeDelta = new System.Numerics.Vector2(list.Transform.SizeDelta.X, listHeight - cut);
            for (int i = 0; i < below.Length; i++)
                below[i].Transform.AnchoredPosition = new System.Numerics.Vector2(below[i].Transform.AnchoredPosition.X, tops[i] - cut);
        });
    }

    /// <summary>Space kept between a dialog and the canvas's edges.</summary>
    public const float DialogMargin = 16;

    /// <summary>Scales a centred panel down (never up) until it fits the canvas with <see cref="DialogMargin"/> around it.</summary>
    public static void FitToCanvas(Node panel)
    {
        var size = panel.Transform.Size;
        var canvas = Engine.Hosting.EngineApp.Current?.CanvasSize ?? new System.Numerics.Vector2(720, 1280);
        float s = MathF.Min(1, MathF.Min((canvas.X - 2 * DialogMargin) / size.X, (canvas.Y - 2 * DialogMargin) / size.Y));
        panel.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }

    /// <summary>
    /// A button in a dialog's bottom row, 240 wide and <see cref="UiTheme.ButtonHeight"/> tall, its
    /// centre at <paramref name="centerX"/> (0..1 of the row: 0.5 alone, 0.27 and 0.73 for a pair).
    /// </summary>
    public static Button BottomButton(DialogParts parts, string name, string caption, ButtonStyle style, float centerX)
    {
        var button = Button(parts.Bottom, name, caption, style);
        button.Node.Centered(240, UiTheme.ButtonHeight, centerX, 0.45f);
        return button;
    }

    /// <summary>A thin outlined box for grouping inside a dialog (reward rows, item stats).</summary>
    public static Node Inset(Node parent, string name) =>
        Panel(parent, name, UiTheme.PanelDark, 14);

    /// <summary>Dark text outline for labels drawn over pictures or moving over anything.</summary>
    public static Label Outlined(this Label label, float width = 2)
    {
        label.OutlineColor = UiTheme.TextOutline;
        label.OutlineWidth = width;
        return label;
    }
}

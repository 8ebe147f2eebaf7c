using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class UiKit
{
    // The placed forms of the kit's widgets: the same pieces, put at a fixed x,y (top-left, y down)
    // of the parent with a fixed size instead of stretched over it. A placed label or caption wraps
    // at its width, since its width is fixed where a stretched one follows its parent.

    /// <summary>An empty child placed at x,y of its parent with a fixed size.</summary>
    public static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = Group(parent, name);
        node.Transform.Place(x, y, width, height);
        return node;
    }

    /// <summary>An empty child stretched over its parent, kept the given distances inside its edges.</summary>
    public static Node Group(Node parent, string name, float left, float top, float right, float bottom)
    {
        var node = Group(parent, name);
        node.Transform.Stretch(left, top, right, bottom);
        return node;
    }

    /// <summary>A label placed at x,y with a fixed size; its lines wrap at that width.</summary>
    public static Label Label(Node parent, string name, float x, float y, float width, float height, string text,
        float size = UiTheme.BodySize, Color? color = null, HorizontalAlign align = HorizontalAlign.Center) =>
        LabelOn(Box(parent, name, x, y, width, height), text, size, color, align, wrap: true);

    /// <summary>A kit button placed at x,y with a fixed size; its caption wraps at that width.</summary>
    public static Button Button(Node parent, string name, float x, float y, float width, float height, string caption,
        ButtonStyle style = ButtonStyle.Primary, float fontSize = UiTheme.BodySize) =>
        ButtonOn(Box(parent, name, x, y, width, height), caption, style, fontSize, wrapCaption: true);

    /// <summary>
    /// A full-canvas dim root named <paramref name="name"/> that takes every press, with a centred
    /// "Panel" of the given size; for dialogs whose content is placed by hand (no "Mask" child).
    /// </summary>
    public static Node Dialog(string name, float panelWidth, float panelHeight, out Node panel)
    {
        var root = new Node(name);
        root.Transform.Stretch();
        DimBackdrop(root);
        panel = DialogPanel(root, panelWidth, panelHeight);
        return root;
    }

    /// <summary>A vertical scroll list placed at x,y; returns its "Viewport/Content", which stacks its children.</summary>
    public static Node Scroll(Node parent, string name, float x, float y, float width, float height, float spacing = 12,
        Padding? padding = null)
    {
        var view = ScrollView.Create(Box(parent, name, x, y, width, height));
        view.Content!.AddComponent(new VerticalLayout
        {
            Spacing = spacing,
            ControlChildWidth = true,
            Padding = padding ?? new Padding(0, 4, 0, 4),
        });
        return view.Content!;
    }

    /// <summary>
    /// Lays out a scroll list's content as cards in columns that share its width, as
    /// <paramref name="tall"/> says on the tall canvas and <paramref name="wide"/> on the wide one;
    /// a switch re-places the same cards (each card places its own parts for the shape).
    /// </summary>
    public static GridLayout CardGrid(Node content, CardColumns tall, CardColumns wide)
    {
        var grid = content.AddComponent(new GridLayout { FitCellWidth = true });
        ShapeLayout.On(content, (_, landscape) =>
        {
            var shape = landscape ? wide : tall;
            grid.Columns = shape.Columns;
            grid.CellSize = new System.Numerics.Vector2(0, shape.CardHeight);
            grid.Spacing = new System.Numerics.Vector2(shape.Gap, shape.Gap);
            grid.Padding = shape.Padding;
        });
        return grid;
    }

    /// <summary>
    /// Like <see cref="CardGrid"/>, for a list of any length: the content becomes a
    /// <see cref="VirtualList"/> that lends a screenful of card nodes to the entries in view (its
    /// source is set by the screen's controller).
    /// </summary>
    public static VirtualList CardList(Node content, CardColumns tall, CardColumns wide)
    {
        var list = content.AddComponent(new VirtualList { ShareWidth = true });
        ShapeLayout.On(content, (_, landscape) =>
        {
            var shape = landscape ? wide : tall;
            list.Columns = shape.Columns;
            list.CellHeight = shape.CardHeight;
            list.Spacing = new System.Numerics.Vector2(shape.Gap, shape.Gap);
            list.Padding = shape.Padding;
        });
        return list;
    }

    /// <summary>A horizontal scroll strip placed at x,y; returns its "Viewport/Content", laid out left to right.</summary>
    public static Node HorizontalScroll(Node parent, string name, float x, float y, float width, float height, float spacing = 8)
    {
        var view = ScrollView.Create(Box(parent, name, x, y, width, height), vertical: false);
        view.Content!.AddComponent(new HorizontalLayout { Spacing = spacing, ControlChildHeight = true });
        return view.Content!;
    }
}

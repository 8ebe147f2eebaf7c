using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The kit's builders for screens laid out by hand: each child goes at fixed x,y (top-left, y down)
/// of its parent with a fixed size, where <see cref="UiKit"/> stretches it for placing afterwards.
/// The pieces themselves (dim backdrop, panel, button with its caption "Text", label, picture) are
/// the kit's own; side labels wrap at their width, kit labels keep to one line.
/// </summary>
internal static class PlacedKit
{
    /// <summary>A full-canvas dim root that takes the pointer, with a centred rounded "Panel" of the given size.</summary>
    public static Node Dialog(string name, float panelWidth, float panelHeight, out Node panel)
    {
        var root = new Node(name);
        root.Transform.Stretch();
        UiKit.DimBackdrop(root);
        panel = UiKit.DialogPanel(root, panelWidth, panelHeight);
        return root;
    }

    /// <summary>A child placed at x,y (top-left, y down) of its parent with a fixed size.</summary>
    public static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        node.Transform.Place(x, y, width, height);
        return node;
    }

    /// <summary>A child stretched over its parent with insets.</summary>
    public static Node Fill(Node parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var node = parent.AddChild(name);
        node.Transform.Stretch(left, top, right, bottom);
        return node;
    }

    public static Label Label(Node node, string text, float size = UiTheme.BodySize, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Center) =>
        UiKit.LabelOn(node, text, size, color, align, wrap: true);

    public static Label LabelAt(Node parent, string name, float x, float y, float width, float height, string text,
        float size = UiTheme.BodySize, Color? color = null, HorizontalAlign align = HorizontalAlign.Center) =>
        Label(Box(parent, name, x, y, width, height), text, size, color, align);

    /// <summary>A rounded button with its caption in a child "Text".</summary>
    public static Button Button(Node parent, string name, float x, float y, float width, float height, string caption,
        Color? color = null, float fontSize = UiTheme.BodySize) =>
        MakeButton(Box(parent, name, x, y, width, height), caption, color, fontSize);

    /// <summary>Makes a node a button: slate and outlined unless given a fill; gold ones carry dark text.</summary>
    public static Button MakeButton(Node node, string caption, Color? color = null, float fontSize = UiTheme.BodySize)
    {
        var fill = color ?? UiTheme.PanelLight;
        bool gold = fill == UiTheme.Gold;
        return UiKit.ButtonOn(node, caption, fill, gold ? UiTheme.TextOnGold : UiTheme.Text, fontSize,
            outline: gold ? null : UiTheme.Outline, wrapCaption: true);
    }

    /// <summary>A round close button "×" in a panel's top-right corner.</summary>
    public static Button CloseCross(Node panel, string name) => UiKit.CloseButton(panel, name);

    /// <summary>A vertical scroll list: "Viewport/Content" where the content stacks its children.</summary>
    public static Node Scroll(Node parent, string name, float x, float y, float width, float height, float spacing = 12,
        Padding? padding = null)
    {
        var node = Box(parent, name, x, y, width, height);
        var view = ScrollView.Create(node);
        view.Content!.AddComponent(new VerticalLayout
        {
            Spacing = spacing,
            ControlChildWidth = true,
            Padding = padding ?? new Padding(0, 4, 0, 4),
        });
        return view.Content!;
    }

    /// <summary>A horizontal scroll strip: "Viewport/Content" lays its children out left to right.</summary>
    public static Node HorizontalScroll(Node parent, string name, float x, float y, float width, float height, float spacing = 8)
    {
        var node = Box(parent, name, x, y, width, height);
        var view = ScrollView.Create(node, vertical: false);
        view.Content!.AddComponent(new HorizontalLayout { Spacing = spacing, ControlChildHeight = true });
        return view.Content!;
    }

    /// <summary>A picture from a resource path, kept inside its rect.</summary>
    public static Image Picture(Node node, string path) => UiKit.IconOn(node, path);

    public static Vector2 Size(float w, float h) => new(w, h);
}

using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The shared screen builders: panels, labels, icons, buttons and dialog frames in the one look
/// of <see cref="UiTheme"/>. Each builder adds a child under <paramref name="parent"/> stretched
/// over it; place it afterwards with its <see cref="RectTransform"/> (<c>Place</c>, <c>PlaceAt</c>,
/// <c>Stretch</c>). Decorative nodes let the pointer through; buttons and dialog backdrops take it.
/// </summary>
public static partial class UiKit
{
    /// <summary>An empty child (a container to group and place others).</summary>
    public static Node Group(Node parent, string name)
    {
        var node = new Node(name);
        parent.AddChild(node);
        return node;
    }

    /// <summary>A filled, rounded rectangle (the slate panel unless another colour is given).</summary>
    public static Node Panel(Node parent, string name, Color? color = null, float radius = UiTheme.PanelRadius)
    {
        var node = Group(parent, name);
        node.AddComponent(new Image(color ?? UiTheme.Panel, radius) { RaycastTarget = false });
        return node;
    }

    /// <summary>A text label; body size and light text unless told otherwise.</summary>
    public static Label Label(Node parent, string name, string text, float size = UiTheme.BodySize, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Center)
    {
        return LabelOn(Group(parent, name), text, size, color, align);
    }

    /// <summary>Puts a label on a node already placed; one line unless <paramref name="wrap"/> is set.</summary>
    public static Label LabelOn(Node node, string text, float size = UiTheme.BodySize, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Center, bool wrap = false)
    {
        return node.AddComponent(new Label(text)
        {
            FontSize = size,
            Color = color ?? UiTheme.Text,
            HorizontalAlign = align,
            Wrap = wrap,
            // Drawn smaller (a dialog fitted to a short canvas, a cell of a dense grid), it stays readable.
            MinDrawnSize = UiTheme.MinTextSize,
        });
    }

    /// <summary>A label whose lines wrap at its width (descriptions, dialog texts).</summary>
    public static Label Paragraph(Node parent, string name, string text, float size = UiTheme.BodySize, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Left)
    {
        var label = Label(parent, name, text, size, color, align);
        label.Wrap = true;
        label.VerticalAlign = VerticalAlign.Top;
        return label;
    }

    /// <summary>A picture by resource path ("Texture/Game/UI/gold"), kept in proportion inside its rect.</summary>
    public static Image Icon(Node parent, string name, string spritePath) => IconOn(Group(parent, name), spritePath);

    /// <summary>Puts a picture, kept in proportion, on a node already placed.</summary>
    public static Image IconOn(Node node, string spritePath)
    {
        var image = node.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        image.SetSprite(spritePath);
        return image;
    }

    /// <summary>
    /// A horizontal bar: a dark track with a child "Image" whose fill amount shows the part, and a
    /// centred child "Text" over both. Returns the bar's root.
    /// </summary>
    public static Node Bar(Node parent, string name, Color fill, float radius = 10)
    {
        var bar = Panel(parent, name, UiTheme.PanelDark, radius);
        var image = Panel(bar, "Image", fill, radius).GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        var text = Label(bar, "Text", "", UiTheme.SmallSize);
        text.OutlineColor = new Color(0, 0, 0, 150);
        text.OutlineWidth = 1.5f;
        return bar;
    }

    /// <summary>Sets a node's rect from the parent's top-left: x, y, width, height (y down).</summary>
    public static Node At(this Node node, float x, float y, float width, float height)
    {
        node.Transform.Place(x, y, width, height);
        return node;
    }

    /// <summary>
    /// A strip <paramref name="height"/> tall at <paramref name="y"/> from the parent's top, as wide as
    /// the parent less the two insets: it follows the parent's width (a card of a grid whose columns share the panel).
    /// </summary>
    public static Node Across(this Node node, float left, float y, float right, float height)
    {
        node.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(left, -y, -right, -(y + height));
        return node;
    }

    /// <summary>Centres a node of this size on a point of its parent (0..1 of the parent, top-left origin).</summary>
    public static Node Centered(this Node node, float width, float height, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        node.Transform.SetAnchors(anchorX, anchorY, anchorX, anchorY);
        node.Transform.Pivot = new Vector2(0.5f, 0.5f);
        node.Transform.AnchoredPosition = Vector2.Zero;
        node.Transform.SizeDelta = new Vector2(width, height);
        return node;
    }
}

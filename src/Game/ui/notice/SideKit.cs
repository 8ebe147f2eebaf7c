using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The few building blocks the side screens are made of: a dimmed dialog with a centred panel,
/// labels, buttons with a caption child "Text", scroll lists. One place for the palette of the
/// side screens, so they all look alike.
/// </summary>
internal static class SideKit
{
    public static readonly Color Dim = new(8, 10, 16, 190);
    public static readonly Color PanelColor = new(0x26, 0x2B, 0x3A);
    public static readonly Color CardColor = new(0x1E, 0x22, 0x30);
    public static readonly Color Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly Color Cyan = new(0x4F, 0xC3, 0xF7);
    public static readonly Color Red = new(0xE8, 0x50, 0x50);
    public static readonly Color Text = new(0xE8, 0xEA, 0xF0);
    public static readonly Color Muted = new(0x9A, 0xA0, 0xB4);
    public static readonly Color ButtonBlue = new(0x3A, 0x6E, 0xD8);
    public static readonly Color ButtonGrey = new(0x4A, 0x50, 0x62);
    public static readonly Color ButtonGold = new(0xC8, 0x92, 0x2A);

    public const float Title = 40, Body = 28, Small = 22;

    /// <summary>A full-canvas dim panel that takes the pointer, with a centred rounded "Panel" of the given size.</summary>
    public static Node Dialog(string name, float panelWidth, float panelHeight, out Node panel)
    {
        var root = new Node(name);
        root.Transform.Stretch();
        root.AddComponent(new Image(Dim));
        panel = root.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, panelWidth, panelHeight);
        panel.AddComponent(new Image(PanelColor, 24));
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

    public static Label Label(Node node, string text, float size = Body, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Center)
    {
        return node.AddComponent(new Label(text) { FontSize = size, Color = color ?? Text, HorizontalAlign = align });
    }

    public static Label LabelAt(Node parent, string name, float x, float y, float width, float height, string text,
        float size = Body, Color? color = null, HorizontalAlign align = HorizontalAlign.Center) =>
        Label(Box(parent, name, x, y, width, height), text, size, color, align);

    /// <summary>A rounded button with its caption in a child "Text".</summary>
    public static Button Button(Node parent, string name, float x, float y, float width, float height, string caption,
        Color? color = null, float fontSize = Body)
    {
        var node = Box(parent, name, x, y, width, height);
        return MakeButton(node, caption, color, fontSize);
    }

    public static Button MakeButton(Node node, string caption, Color? color = null, float fontSize = Body)
    {
        node.AddComponent(new Image(color ?? ButtonBlue, 16));
        var button = node.AddComponent<Button>();
        var text = Fill(node, "Text");
        Label(text, caption, fontSize);
        return button;
    }

    /// <summary>A round close button "×" in a panel's top-right corner.</summary>
    public static Button CloseCross(Node panel, string name)
    {
        var node = panel.AddChild(name);
        node.Transform.PlaceAt(1, 0, 72, 72, -16, 16);
        return MakeButton(node, "×", ButtonGrey, Title);
    }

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
    public static Image Picture(Node node, string path)
    {
        var image = node.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        image.SetSprite(path);
        return image;
    }

    /// <summary>Hides a dialog root; a null node is ignored.</summary>
    public static void Hide(Node? node) => node?.SetActive(false);

    public static Vector2 Size(float w, float h) => new(w, h);
}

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
    // The shell's palette, so the side screens look like the rest of the game.
    public static readonly Color Dim = UiTheme.Dim;
    public static readonly Color PanelColor = UiTheme.Panel;
    public static readonly Color CardColor = UiTheme.PanelDark;
    public static readonly Color Gold = UiTheme.Gold;
    public static readonly Color Cyan = UiTheme.Cyan;
    public static readonly Color Red = UiTheme.Red;
    public static readonly Color Text = UiTheme.Text;
    public static readonly Color Muted = UiTheme.TextDim;
    public static readonly Color ButtonBlue = UiTheme.PanelLight;
    public static readonly Color ButtonGrey = UiTheme.PanelLight;
    public static readonly Color ButtonGold = UiTheme.Gold;

    public const float Title = 40, Body = 28, Small = 22;

    /// <summary>A full-canvas dim panel that takes the pointer, with a centred rounded "Panel" of the given size.</summary>
    public static Node Dialog(string name, float panelWidth, float panelHeight, out Node panel)
    {
        var root = new Node(name);
        root.Transform.Stretch();
        root.AddComponent(new Image(Dim));
        panel = root.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, panelWidth, panelHeight);
        panel.AddComponent(new Image(PanelColor, UiTheme.PanelRadius) { OutlineColor = UiTheme.Outline, OutlineThickness = 2 });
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
        var fill = color ?? ButtonBlue;
        node.AddComponent(new Image(fill, UiTheme.ButtonRadius) { OutlineColor = fill == ButtonGold ? null : UiTheme.Outline });
        var button = node.AddComponent<Button>();
        var text = Fill(node, "Text");
        Label(text, caption, fontSize, fill == ButtonGold ? UiTheme.TextOnGold : UiTheme.Text);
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

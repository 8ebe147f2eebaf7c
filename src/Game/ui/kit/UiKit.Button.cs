using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class UiKit
{
    /// <summary>
    /// A rounded button with a centred caption in its child "Text". Size it afterwards; kit buttons
    /// are meant to be at least <see cref="UiTheme.ButtonHeight"/> tall.
    /// </summary>
    public static Button Button(Node parent, string name, string caption, ButtonStyle style = ButtonStyle.Primary,
        float fontSize = UiTheme.BodySize)
    {
        return ButtonOn(Group(parent, name), caption, style, fontSize);
    }

    /// <summary>Makes a node already placed a kit button of the given style, its caption in a child "Text".</summary>
    public static Button ButtonOn(Node node, string caption, ButtonStyle style, float fontSize = UiTheme.BodySize,
        bool wrapCaption = false) =>
        ButtonOn(node, caption, Fill(style), TextColor(style), fontSize, Outline(style), wrapCaption);

    /// <summary>
    /// The "×" that closes a dialog: a square in the top-right corner of the parent (the dialog's
    /// panel or its top bar), inset from both edges as far as from each other and above the
    /// title's underline, so every dialog closes from the same place.
    /// </summary>
    public static Button CloseButton(Node parent, string name = "Close")
    {
        var button = Button(parent, name, "×", ButtonStyle.Secondary, UiTheme.TitleSize);
        button.Node.Transform.PlaceAt(1, 0, CloseSize, CloseSize, -CloseInset, CloseInset);
        return button;
    }

    /// <summary>Size of the close "×" and its distance from the panel's top and right edges.</summary>
    public const float CloseSize = 80, CloseInset = 16;

    /// <summary>
    /// Makes a node already placed a rounded button of the given fill, its caption in a child "Text"
    /// (one line unless <paramref name="wrapCaption"/> is set), with an outline when one is given.
    /// </summary>
    public static Button ButtonOn(Node node, string caption, Color fill, Color textColor, float fontSize = UiTheme.BodySize,
        Color? outline = null, bool wrapCaption = false)
    {
        node.AddComponent(new Image(fill, UiTheme.ButtonRadius) { OutlineColor = outline });
        var button = node.AddComponent<Button>();
        LabelOn(Group(node, "Text"), caption, fontSize, textColor, HorizontalAlign.Center, wrapCaption);
        if (textColor == UiTheme.TextOnGold) ReadableCaption.On(node, "", "Text");
        return button;
    }

    /// <summary>A button showing a picture above a small caption (menu entries, bottom tabs).</summary>
    public static Button IconButton(Node parent, string name, string spritePath, string caption, float iconSize = 56,
        Color? fill = null)
    {
        var node = Group(parent, name);
        node.AddComponent(new Image(fill ?? UiTheme.PanelLight, UiTheme.ButtonRadius));
        var button = node.AddComponent<Button>();
        var icon = Icon(node, "Icon", spritePath);
        icon.Node.Centered(iconSize, iconSize, 0.5f, 0.4f);
        var text = Label(node, "Text", caption, UiTheme.SmallSize);
        text.Node.Transform.SetAnchors(0, 1, 1, 1);
        text.Node.Transform.SetOffsets(0, 40, 0, 6);
        return button;
    }

    /// <summary>
    /// Gives a kit button another style in place (a choice of a row turning chosen or not): its
    /// fill, outline and caption colour, so a chosen choice looks like the gold main button.
    /// </summary>
    public static void Restyle(Image fill, Label caption, ButtonStyle style)
    {
        fill.Color = Fill(style);
        fill.OutlineColor = Outline(style);
        caption.Color = TextColor(style) with { A = caption.Color.A };
    }

    /// <summary>Marks a kit button (its image and its "Text") as the chosen one of its row, or not.</summary>
    public static void MarkChosen(Node button, bool chosen) =>
        Restyle(button.GetComponent<Image>()!, button.Get<Label>("Text"), chosen ? ButtonStyle.Primary : ButtonStyle.Secondary);

    public static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiTheme.Gold,
        ButtonStyle.Danger => UiTheme.Red,
        _ => UiTheme.PanelLight,
    };

    /// <summary>Slate buttons carry an outline so they stand off the slate panels they sit on.</summary>
    public static Color? Outline(ButtonStyle style) => style == ButtonStyle.Secondary ? UiTheme.Outline : null;

    public static Color TextColor(ButtonStyle style) => style == ButtonStyle.Primary ? UiTheme.TextOnGold : UiTheme.Text;
}

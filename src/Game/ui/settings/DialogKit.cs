using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Building blocks of the settings and save-manager dialogs in the game's look: a dim full-canvas
/// root that takes every press, a rounded slate panel, titles, rows, buttons and switches.
/// </summary>
public static class DialogKit
{
    // The shared palette, so these dialogs look like every other one.
    public static readonly Color PanelColor = UiTheme.Panel;
    public static readonly Color RowColor = UiTheme.Background;
    public static readonly Color ButtonColor = UiTheme.PanelLight;
    public static readonly Color TrackColor = UiTheme.Outline;
    public static readonly Color Gold = UiTheme.Gold;
    public static readonly Color Cyan = UiTheme.Cyan;
    public static readonly Color Red = UiTheme.Red;
    public static readonly Color Green = UiTheme.Green;
    public static readonly Color Muted = UiTheme.TextDim;
    public static readonly Color DarkText = UiTheme.TextOnGold;

    public const float TitleSize = UiTheme.TitleSize, BodySize = UiTheme.BodySize, SmallSize = UiTheme.SmallSize, ButtonHeight = UiTheme.ButtonHeight;

    /// <summary>A full-canvas dim root named <paramref name="name"/> (it blocks what is under it) with a centred "Panel".</summary>
    public static Node Dialog(string name, float panelWidth, float panelHeight, out Node panel) =>
        PlacedKit.Dialog(name, panelWidth, panelHeight, out panel);

    /// <summary>The title bar of a panel: "Top/Title" and a "Top/Close" button at the right.</summary>
    public static Button TitleBar(Node panel, string title)
    {
        var top = panel.AddChild("Top");
        top.Transform.Place(0, 0, panel.Transform.Width, 110);
        Text(top, "Title", title, 0, 10, panel.Transform.Width, 100, TitleSize, Gold);
        return UiKit.CloseButton(top);
    }

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h,
        float size = BodySize, Color? color = null, HorizontalAlign align = HorizontalAlign.Center) =>
        PlacedKit.LabelAt(parent, name, x, y, w, h, text, size, color ?? Color.White, align);

    /// <summary>A rounded button with a one-line "Text" caption.</summary>
    public static Button Button(Node parent, string name, string text, float x, float y, float w, float h, Color color, float textSize = BodySize) =>
        UiKit.ButtonOn(PlacedKit.Box(parent, name, x, y, w, h), text, color, Color.White, textSize);

    /// <summary>A row of a panel: a rounded darker strip with its caption at the left.</summary>
    public static Node Row(Node panel, string name, string caption, float y, float height = 100)
    {
        var row = panel.AddChild(name);
        row.Transform.Place(24, y, panel.Transform.Width - 48, height);
        row.AddComponent(new Image(RowColor, 16) { RaycastTarget = false });
        Text(row, "Caption", caption, 24, 0, 220, height, BodySize, Color.White, HorizontalAlign.Left);
        return row;
    }

    /// <summary>An on/off switch: a grey track with a knob at the left, and its "Checkmark" (gold, knob right) shown while on.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y)
    {
        // Big enough to hit even when a short canvas draws the dialog smaller.
        const float w = 136, h = 80;
        var node = parent.AddChild(name);
        node.Transform.Place(x, y, w, h);
        node.AddComponent(new Image(TrackColor, h / 2));
        var knob = node.AddChild("Knob");
        knob.Transform.Place(4, 4, h - 8, h - 8);
        knob.AddComponent(new Image(Muted, (h - 8) / 2) { RaycastTarget = false });
        var on = node.AddChild("Checkmark");
        on.Transform.Stretch();
        on.AddComponent(new Image(Gold, h / 2) { RaycastTarget = false });
        var onKnob = on.AddChild("Knob");
        onKnob.Transform.Place(w - h + 4, 4, h - 8, h - 8);
        onKnob.AddComponent(new Image(Color.White, (h - 8) / 2) { RaycastTarget = false });
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.OnValueChanged.AddListener(static _ => SoundPlayer.Click());
        return toggle;
    }

    /// <summary>A one-line text field on a dark rounded background.</summary>
    public static InputField Field(Node parent, string name, float x, float y, float w, float h, string placeholder)
    {
        var node = parent.AddChild(name);
        node.Transform.Place(x, y, w, h);
        node.AddComponent(new Image(RowColor, 12) { OutlineColor = TrackColor, OutlineThickness = 2 });
        return node.AddComponent(new InputField { Placeholder = placeholder, FontSize = SmallSize, CharacterLimit = 260 });
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class UiKit
{
    // The pieces of the settings-like dialogs (settings, save manager, statistics, bag tools):
    // a title bar, caption rows, switches and a text field, placed by hand inside a "Panel".

    /// <summary>The title bar of a placed panel: "Top/Title" and a "Top/Close" button at the right.</summary>
    public static Button TitleBar(Node panel, string title)
    {
        float width = panel.Transform.Width;
        var top = Box(panel, "Top", 0, 0, width, UiTheme.TitleBarHeight);
        // Across the bar, so it stays centred when the panel takes another width for the other shape.
        LabelOn(Group(top, "Title").Across(0, 10, 0, UiTheme.TitleBarHeight - 10), title, UiTheme.TitleSize, UiTheme.Gold, wrap: true);
        return CloseButton(top);
    }

    /// <summary>A row of a placed panel: a rounded darker strip with its "Caption" at the left.</summary>
    public static Node Row(Node panel, string name, string caption, float y, float height = UiTheme.RowHeight)
    {
        var row = Box(panel, name, 24, y, panel.Transform.Width - 48, height);
        row.AddComponent(new Image(UiTheme.Background, 16) { RaycastTarget = false });
        Label(row, "Caption", 24, 0, 220, height, caption, UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        return row;
    }

    /// <summary>An on/off switch: a grey track with a knob at the left, and its "Checkmark" (gold, knob right) shown while on.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y)
    {
        const float w = UiTheme.SwitchWidth, h = UiTheme.SwitchHeight;
        var node = Box(parent, name, x, y, w, h);
        node.AddComponent(new Image(UiTheme.Outline, h / 2));
        Box(node, "Knob", 4, 4, h - 8, h - 8).AddComponent(new Image(UiTheme.TextDim, (h - 8) / 2) { RaycastTarget = false });
        var on = Group(node, "Checkmark", 0, 0, 0, 0);
        on.AddComponent(new Image(UiTheme.Gold, h / 2) { RaycastTarget = false });
        Box(on, "Knob", w - h + 4, 4, h - 8, h - 8).AddComponent(new Image(UiTheme.Text, (h - 8) / 2) { RaycastTarget = false });
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.OnValueChanged.AddListener(static _ => SoundPlayer.Click());
        return toggle;
    }

    /// <summary>A one-line text field placed at x,y on a dark rounded background.</summary>
    public static InputField Field(Node parent, string name, float x, float y, float w, float h, string placeholder)
    {
        var node = Box(parent, name, x, y, w, h);
        node.AddComponent(new Image(UiTheme.Background, 12) { OutlineColor = UiTheme.Outline, OutlineThickness = 2 });
        return node.AddComponent(new InputField { Placeholder = placeholder, FontSize = UiTheme.SmallSize, CharacterLimit = 260 });
    }
}

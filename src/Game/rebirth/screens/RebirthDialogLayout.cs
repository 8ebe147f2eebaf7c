/*
 * Creates the rebirth dialog's node tree in code and places its parts for a tall or a wide shape.
 * RebirthDialog.Open passes Build to DialogPlacement; Build makes the nodes at their tall
 * positions and registers Arrange, which finds them again by path and moves them. Those paths are
 * shared with RebirthDialog.Awake, so a renamed node must be renamed there too.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the rebirth dialog "RebirthDialog": "Panel/Top" (title 转生, close), the terms
/// "Panel/Content/Text", the button "Panel/Rebirth", and the ways to the rest of the late game:
/// "Panel/Links/Shop" (魂石商店), "Panel/Links/Automation" (自动化), "Panel/Links/Achievements" (成就).
/// </summary>
public static class RebirthDialogLayout
{
    public const string NodeName = "RebirthDialog";
    /// <summary>
    /// Child names under "Panel/Links", matching the buttons made in Build; their order is left to
    /// right when tall, top to bottom when wide.
    /// </summary>
    private static readonly string[] Links = { "Shop", "Automation", "Achievements" };

    public const float Width = 640, Height = 860, WideWidth = 1000, WideHeight = 600;

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, Width, Height, out var panel);
        UiKit.TitleBar(panel, RebirthOffer.Title);
        var content = UiKit.Box(panel, "Content", 32, 116, Width - 64, 440);
        content.AddComponent(new Image(UiTheme.Background, 16) { RaycastTarget = false });
        // Starts empty: RebirthDialog.Refresh writes the terms each time the dialog is enabled.
        UiKit.Label(content, "Text", 20, 12, Width - 104, 416, "", UiTheme.CaptionSize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Button(panel, "Rebirth", 32, 580, Width - 64, UiTheme.ButtonHeight, "转生", ButtonStyle.Primary);
        var links = UiKit.Box(panel, "Links", 32, 580 + UiTheme.ButtonHeight + 24, Width - 64, UiTheme.ButtonHeight);
        // Three equal buttons with two gaps of 16 in the 576 between the margins: (640 - 64 - 32)
        // / 3, about 181.3.
        float w = (Width - 64 - 2 * 16) / 3;
        UiKit.Button(links, "Shop", 0, 0, w, UiTheme.ButtonHeight, SoulShopDialogLayout.Title, ButtonStyle.Secondary, UiTheme.CaptionSize);
        UiKit.Button(links, "Automation", w + 16, 0, w, UiTheme.ButtonHeight, AutomationDialogLayout.Title, ButtonStyle.Secondary, UiTheme.CaptionSize);
        UiKit.Button(links, "Achievements", 2 * (w + 16), 0, w, UiTheme.ButtonHeight, AchievementsDialogLayout.Title, ButtonStyle.Secondary, UiTheme.CaptionSize);
        ShapeLayout.On(panel, Arrange);
        // Comes after the children, since its Awake looks them up by path.
        root.AddComponent<RebirthDialog>();
        return root;
    }

    /// <summary>Tall: the terms over the buttons; wide: the terms at the left, the buttons in a column at the right.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        UiKit.ResizeDialog(panel, wide ? WideWidth : Width, wide ? WideHeight : Height);
        float w = (Width - 64 - 2 * 16) / 3;
        if (wide)
        {
            // The left column gets what the 300 wide buttons, a gap of 24 and both margins of 32
            // leave: 612, so x is 668 and the buttons end at 968.
            const float left = WideWidth - 64 - 300 - 24, x = 32 + left + 24, top = 116, bh = UiTheme.ButtonHeight;
            panel.Get("Content").At(32, top, left, WideHeight - top - 32);
            panel.Get("Content/Text").At(20, 12, left - 40, WideHeight - top - 56);
            panel.Get("Rebirth").At(x, top, 300, bh);
            panel.Get("Links").At(x, top + bh + 40, 300, 3 * bh + 32);
            for (int i = 0; i < 3; i++) panel.Get("Links/" + Links[i]).At(0, i * (bh + 16), 300, bh);
        }
        else
        {
            // Repeats the positions given in Build, so a change to the tall shape belongs in both.
            panel.Get("Content").At(32, 116, Width - 64, 440);
            panel.Get("Content/Text").At(20, 12, Width - 104, 416);
            panel.Get("Rebirth").At(32, 580, Width - 64, UiTheme.ButtonHeight);
            panel.Get("Links").At(32, 580 + UiTheme.ButtonHeight + 24, Width - 64, UiTheme.ButtonHeight);
            for (int i = 0; i < 3; i++) panel.Get("Links/" + Links[i]).At(i * (w + 16), 0, w, UiTheme.ButtonHeight);
        }
    }
}

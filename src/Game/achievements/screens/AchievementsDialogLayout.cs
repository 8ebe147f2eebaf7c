using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the achievements panel "AchievementsDialog": "Panel/Top" (title 成就, close), the count
/// and bonus total "Panel/Total", and one card per achievement under
/// "Panel/List/Viewport/Content/A{id}" with "Name", "Goal" and the progress bar "Bar" (its "Text").
/// </summary>
public static class AchievementsDialogLayout
{
    public const string NodeName = "AchievementsDialog";
    public const string Title = "成就";
    public const float Width = 640, Height = 1160, CardHeight = 128, ListTop = 170;
    // The cards keep clear of the list's scroll bar at the right.
    public const float ScrollBarRoom = 14, Gap = 12, CardWidth = Width - 48 - ScrollBarRoom, WideWidth = 2 * CardWidth + Gap + ScrollBarRoom + 48;

    public static string CardName(Achievement a) => "A" + a.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, Width, Height, out var panel);
        UiKit.TitleBar(panel, Title);
        UiKit.Label(panel, "Total", 24, 104, Width - 48, 56, "", UiTheme.BodySize, UiTheme.Gold);
        var content = UiKit.Scroll(panel, "List", 24, ListTop, Width - 48, Height - ListTop - 24);
        UiKit.CardGrid(content, new CardColumns(1, CardHeight, Gap, new Padding(0, 0, ScrollBarRoom, 0)),
            new CardColumns(2, CardHeight, Gap, new Padding(0, 0, ScrollBarRoom, 0)));
        foreach (var a in AchievementList.All)
        {
            var card = UiKit.Inset(content, CardName(a));
            UiKit.Label(card, "Name", 20, 8, 200, 44, a.Name, UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
            UiKit.Label(card, "Goal", 220, 8, CardWidth - 240, 44, a.Description, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Right);
            UiKit.Bar(card, "Bar", UiTheme.Gold).At(20, 64, CardWidth - 40, 44);
        }
        ShapeLayout.On(panel, Arrange);
        root.AddComponent<AchievementsDialog>();
        return root;
    }

    /// <summary>Tall: one column of cards; wide: two, in a panel as high as the wide canvas lets it be at full size.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, h = wide ? UiKit.WideDialogHeight : Height;
        UiKit.ResizeDialog(panel, w, h);
        panel.Get("Total").At(24, 104, w - 48, 56);
        panel.Get("List").At(24, ListTop, w - 48, h - ListTop - 24);
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Stand-in for the boss screen until the fight's own view is plugged into
/// <see cref="MainSceneLayout.BuildBoss"/>: the slate panel "Boss" with "DisplayArea/Name",
/// "DisplayArea/Level", the bar "DisplayArea/HP" (its fill "Image" with the "Image/Text" over it) and
/// the picture "DisplayArea/Content/Image", showing the current boss without fighting.
/// </summary>
/// <remarks>
/// "HP" reaches from the bar's top edge down to the bottom of the area and its parts hang from its
/// top edge: the notch layout moves only the top offset of "HP", and so the bar moves with it.
/// </remarks>
public static class BossPlaceholderLayout
{
    public const float Width = MainSceneLayout.CanvasWidth - 2 * MainSceneLayout.Margin;

    public static Node Build(Node layout)
    {
        var boss = UiKit.Panel(layout, "Boss").At(MainSceneLayout.Margin, MainSceneLayout.BossTop, Width, MainSceneLayout.BossHeight);
        var area = UiKit.Group(boss, "DisplayArea");
        UiKit.Label(area, "Name", "", UiTheme.TitleSize, UiTheme.Text, HorizontalAlign.Left).Node.At(24, 16, 220, 64);
        UiKit.Label(area, "Level", "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left).Node.At(250, 16, 200, 64);
        var hp = UiKit.Group(area, "HP");
        hp.Transform.SetAnchors(0, 0, 1, 1);
        hp.Transform.SetOffsets(24, -HpTop, -24, 0);
        HangFromTop(UiKit.Panel(hp, "Back", UiTheme.PanelDark, 8));
        var fill = UiKit.Panel(hp, "Image", UiTheme.Red, 8);
        HangFromTop(fill);
        UiKit.Label(fill, "Text", "", UiTheme.SmallSize).Outlined(1.5f);
        var content = UiKit.Group(area, "Content").At(0, 130, Width, MainSceneLayout.BossHeight - 130);
        var picture = UiKit.Icon(content, "Image", "Texture/Game/UI/building_empty");
        picture.Node.Centered(400, 400, 0.5f, 0.48f);
        boss.AddComponent<BossPlaceholder>();
        return boss;
    }

    public const float HpTop = 82;
    public const float HpHeight = 36;

    private static void HangFromTop(Node part)
    {
        part.Transform.SetAnchors(0, 0, 1, 0);
        part.Transform.SetOffsets(0, 0, 0, -HpHeight);
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The "Prefabs/FloatMsg" template: a dark pill with an outlined "Text", readable over any picture.</summary>
public static class FloatMsgLayout
{
    public const float Height = 64;
    public const float MinWidth = 200;
    public const float MaxWidth = 680;
    public const float FadeSeconds = 0.6f;

    public static Node Build()
    {
        var root = new Node("FloatMsg");
        root.AddComponent(new Image(UiTheme.Shade, Height / 2) { RaycastTarget = false });
        root.Centered(MinWidth, Height, 0.5f, 0.5f);
        var text = UiKit.Label(root, "Text", "", UiTheme.BodySize, UiTheme.Text).Outlined();
        text.Node.Transform.Stretch(24, 0, 24, 0);
        return root;
    }

    /// <summary>Widens the pill to its text (within the canvas).</summary>
    public static void FitToText(Node root, Label text)
    {
        float width = Math.Clamp(text.PreferredWidth + 56, MinWidth, MaxWidth);
        root.Transform.SizeDelta = new System.Numerics.Vector2(width, Height);
    }
}

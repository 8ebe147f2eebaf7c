/*
 * Builds the node tree of the video overlay and places its central column for tall or wide
 * canvases. RewardVideoOverlay.Show calls Build, then looks up "Countdown" and "Close" by name;
 * its end state looks up "Title", "Picture" and "Hint", so renaming a node here breaks those
 * lookups. Arrange finds its nodes by name too.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The video overlay's tree: a full-canvas dark layer, "Title", "Picture", "Countdown", "Hint" and "Close".</summary>
public static class RewardVideoOverlayLayout
{
    public static Node Build()
    {
        var root = new Node(RewardVideoOverlay.NodeName);
        root.Transform.Stretch();
        // RewardVideoOverlay lowers this image's alpha from 245 to DoneLayerAlpha once the video
        // ends, so it must sit on the root.
        root.AddComponent(new Image(new Color(6, 8, 12, 245)));
        root.AddComponent<RewardVideoOverlay>();
        UiKit.Label(root, "Tag", 32, 40, 120, 48, "广告", UiTheme.SmallSize, UiTheme.TextDim);
        UiKit.Label(root, "Title", 0, 0, 600, 64, RewardVideoOverlay.PlayingTitle, UiTheme.TitleSize, UiTheme.Text);
        UiKit.IconOn(UiKit.Box(root, "Picture", 0, 0, 250, 250), "Texture/Game/UI/video");
        UiKit.Label(root, "Countdown", 0, 0, 600, 64, "", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(root, "Hint", 0, 0, 600, 48, "看完视频即可领取奖励, 提前关闭没有奖励", UiTheme.SmallSize, UiTheme.TextDim);
        var close = root.AddChild("Close");
        close.Transform.PlaceAt(1, 0, 160, 88, -24, 24);
        UiKit.ButtonOn(close, "关闭", ButtonStyle.Secondary, wrapCaption: true);
        ShapeLayout.On(root, Arrange);
        return root;
    }

    /// <summary>The column of title, picture, countdown and hint, centred on the canvas of either shape.</summary>
    public static void Arrange(Node root, bool landscape)
    {
        float x = landscape ? 340 : 60, top = landscape ? 110 : 300;
        root.Get("Title").At(x, top, 600, 64);
        // The 175 centres the picture in the 600-wide column: (600 - 250) / 2. In landscape that
        // gives x 515, y 210.
        root.Get("Picture").At(x + 175, top + 100, 250, 250);
        root.Get("Countdown").At(x, top + 380, 600, 64);
        root.Get("Hint").At(x, top + 450, 600, 48);
    }
}

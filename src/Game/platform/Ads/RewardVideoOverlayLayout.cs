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
        root.AddComponent(new Image(new Color(6, 8, 12, 245)));
        root.AddComponent<RewardVideoOverlay>();
        PlacedKit.LabelAt(root, "Tag", 32, 40, 120, 48, "广告", UiTheme.SmallSize, UiTheme.TextDim);
        PlacedKit.LabelAt(root, "Title", 60, 300, 600, 64, "精彩视频播放中", UiTheme.TitleSize, UiTheme.Text);
        PlacedKit.Picture(PlacedKit.Box(root, "Picture", 235, 420, 250, 250), "Texture/Game/UI/video");
        PlacedKit.LabelAt(root, "Countdown", 60, 720, 600, 64, "", UiTheme.TitleSize, UiTheme.Gold);
        PlacedKit.LabelAt(root, "Hint", 60, 800, 600, 48, "看完视频即可领取奖励, 提前关闭没有奖励", UiTheme.SmallSize, UiTheme.TextDim);
        var close = root.AddChild("Close");
        close.Transform.PlaceAt(1, 0, 160, 88, -24, 24);
        PlacedKit.MakeButton(close, "关闭", UiTheme.PanelLight);
        return root;
    }
}

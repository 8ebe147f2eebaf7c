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
        SideKit.LabelAt(root, "Tag", 32, 40, 120, 48, "广告", SideKit.Small, SideKit.Muted);
        SideKit.LabelAt(root, "Title", 60, 300, 600, 64, "精彩视频播放中", SideKit.Title, SideKit.Text);
        SideKit.Picture(SideKit.Box(root, "Picture", 235, 420, 250, 250), "Texture/Game/UI/video");
        SideKit.LabelAt(root, "Countdown", 60, 720, 600, 64, "", SideKit.Title, SideKit.Gold);
        SideKit.LabelAt(root, "Hint", 60, 800, 600, 48, "看完视频即可领取奖励, 提前关闭没有奖励", SideKit.Small, SideKit.Muted);
        var close = root.AddChild("Close");
        close.Transform.PlaceAt(1, 0, 160, 88, -24, 24);
        SideKit.MakeButton(close, "关闭", SideKit.ButtonGrey);
        return root;
    }
}

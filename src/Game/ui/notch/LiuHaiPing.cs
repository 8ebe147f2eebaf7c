using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The menu button that switches the notch-safe layout on and off; the choice is saved with the player.</summary>
public class LiuHaiPing : Component
{
    public const string OpenCaption = "设置刘海屏";
    public const string CloseCaption = "关闭刘海屏";

    protected override void Start()
    {
        Node.RequireComponent<Button>().AddClick(Toggle);
        ShowCaption();
    }

    private void Toggle()
    {
        var user = Global.userModel;
        if (user is null) return;
        if (user.isOpenLiuHaiPing) Util.CloseLiuHaiPing();
        else Util.OpenLiuHaiPing();
        user.isOpenLiuHaiPing = !user.isOpenLiuHaiPing;
        ShowCaption();
    }

    private void ShowCaption()
    {
        bool on = Global.userModel?.isOpenLiuHaiPing == true;
        Node.Get<Label>("Text").Text = on ? CloseCaption : OpenCaption;
    }
}

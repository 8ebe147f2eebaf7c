using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The sign-in dialog: one button per day of the streak; a claimed day's button stays off.</summary>
public sealed class Qiandao : Component, IEscapeHandler
{
    public const string ClaimedCaption = "已领取";

    public IReadOnlyDictionary<int, int> reward => QiandaoRules.reward;

    protected override void Awake()
    {
        var content = Node.Get("Panel/Scroll/Viewport/Content");
        int step = Global.userModel.dailyRewardStep;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var button = content.GetChild(i).Get<Button>("Button");
            if (i < step) MarkClaimed(button);
            int day = i;
            button.AddClick(() =>
            {
                if (QiandaoRules.Claim(day)) MarkClaimed(button);
            });
        }
        Node.Get<Button>("Panel/CloseBtn").AddClick(() => Node.SetActive(false));
    }

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    private static void MarkClaimed(Button button)
    {
        button.Interactable = false;
        if (button.Node.Find<Label>("Text") is { } caption) caption.Text = ClaimedCaption;
    }
}

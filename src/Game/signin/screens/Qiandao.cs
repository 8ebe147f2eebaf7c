using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The sign-in dialog: one button per day of the streak. The day that can be claimed now is the
/// one gold button, its row outlined in gold; a claimed day's button reads 已领取 and stays off;
/// every other day is a plain button that still answers a press with why it cannot be claimed yet.
/// </summary>
public sealed class Qiandao : Component, IEscapeHandler
{
    public const string ClaimedCaption = "已领取";
    public const string ClaimCaption = "领取";

    public IReadOnlyDictionary<int, int> reward => QiandaoRules.reward;

    private Node _content = null!;

    protected override void Awake()
    {
        _content = Node.Get("Panel/Scroll/Viewport/Content");
        for (int i = 0; i < _content.ChildCount; i++)
        {
            int day = i;
            _content.GetChild(i).Get<Button>("Button").AddClick(() =>
            {
                if (QiandaoRules.Claim(day)) ShowDays();
            });
        }
        Node.Get<Button>("Panel/CloseBtn").AddClick(() => Node.SetActive(false));
    }

    // A day may have come due while the dialog was closed.
    protected override void OnEnable() => ShowDays();

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    /// <summary>Marks each day: claimed, claimable now, or still to come.</summary>
    public void ShowDays()
    {
        int step = Global.userModel.dailyRewardStep;
        for (int i = 0; i < _content.ChildCount; i++)
        {
            var entry = _content.GetChild(i);
            var button = entry.Get<Button>("Button");
            var caption = button.Node.Get<Label>("Text");
            bool claimed = i < step, now = QiandaoRules.CanClaim(i);
            button.Interactable = !claimed;
            caption.Text = claimed ? ClaimedCaption : ClaimCaption;
            if (!claimed) UiKit.Restyle(button.Node.GetComponent<Image>()!, caption, now ? ButtonStyle.Primary : ButtonStyle.Secondary);
            var row = entry.GetComponent<Image>()!;
            row.OutlineColor = now ? UiTheme.Gold : null;
            row.OutlineThickness = 3;
        }
    }
}

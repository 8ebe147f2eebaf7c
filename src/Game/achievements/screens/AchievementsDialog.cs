/*
 * Shows the achievement totals and one progress bar per achievement, reading everything from
 * AchievementBook and changing nothing there. Awake looks up the nodes AchievementsDialogLayout
 * built and keeps them; Refresh then rewrites their texts and fills, on enabling and from Update's
 * timer. Closing only deactivates the node.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The achievements panel: how many are reached and the attack they add, and every achievement's progress, redrawn once a second while open.</summary>
public sealed class AchievementsDialog : Component, IEscapeHandler
{
    public const string TotalFormat = "已达成 {0}/{1} · 攻击+{2}%";
    public const string Reached = "已达成 · 攻击+{0}%";

    private Label _total = null!;
    private readonly List<(Achievement A, Image Fill, Label Text)> _cards = new();
    private float _since;

    public static AchievementsDialog? Open() =>
        DialogPlacement.Open(AchievementsDialogLayout.NodeName, AchievementsDialogLayout.Build)?.GetComponent<AchievementsDialog>();

    /// <summary>
    /// The paths must match the names AchievementsDialogLayout.Build gives its nodes; Refresh
    /// relies on the references kept here.
    /// </summary>
    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(() => Node.SetActive(false));
        _total = panel.Get<Label>("Total");
        foreach (var a in AchievementList.All)
        {
            var card = panel.Get("List/Viewport/Content/" + AchievementsDialogLayout.CardName(a));
            _cards.Add((a, card.Get<Image>("Bar/Image"), card.Get<Label>("Bar/Text")));
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    protected override void Update()
    {
        // Refresh itself zeroes the timer, so opening the panel also starts a full interval.
        _since += Time.DeltaTime;
        if (_since >= AchievementBook.CheckSeconds) Refresh();
    }

    public void Refresh()
    {
        _since = 0;
        _total.Text = Format(TotalFormat, AchievementBook.UnlockedCount, AchievementBook.Count, AchievementBook.AttackPercent);
        foreach (var (a, fill, text) in _cards)
        {
            // A reached achievement stays full even when its progress falls, as when worn gear
            // comes off.
            fill.FillAmount = AchievementBook.Share(a);
            // Clamped to 0 through the goal: with nothing worn the grade progress is -1 and shows
            // 0, and 1500 kills against a goal of 1000 show 1000 until the next check unlocks it.
            text.Text = AchievementBook.IsUnlocked(a)
                ? Format(Reached, AchievementBook.PercentEach)
                : Util.ToChinaNumber(Math.Min(Math.Max(AchievementBook.Progress(a.Axis), 0), a.Goal)) + " / " + Util.ToChinaNumber(a.Goal);
        }
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

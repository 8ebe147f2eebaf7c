/*
 * Shows the automation settings and turns presses into changes of them. Awake finds the nodes
 * AutomationDialogLayout.Build made by their paths and hooks up the listeners. A switch then goes
 * through OnSwitch and a rule button through Change; both end in Refresh, which rewrites the rows
 * from Global.rebirthModel.automation and AutoPlay, so the widgets hold no settings of their own.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The automation panel: each automation's switch and rule, switched through
/// <see cref="AutoPlay.Switch"/>; one not bought yet says where it is bought and stays off.
/// </summary>
public sealed class AutomationDialog : Component, IEscapeHandler
{
    public const string LockedFormat = "在魂石商店购买「{0}」后解锁";
    public const string GradeFormat = "品质:{0}及以下";
    public const string GapFormat = "等级:比魔王低{0}级及以上";
    public const string RecordFormat = "到达{0}级的魔王时转生";

    /// <summary>The level gaps and rebirth records the rule buttons go through, one press a step.</summary>
    public static readonly int[] Gaps = { 0, 10, 20, 50, 100 };
    /// <summary>
    /// Must stay in ascending order, as Gaps must: Next takes the first larger entry.
    /// </summary>
    public static readonly int[] Records = { 100, 120, 150, 180, 200 };

    private readonly Dictionary<AutomationKind, (Label Rule, Toggle Switch)> _rows = new();
    private Label _grade = null!, _gap = null!, _record = null!;

    public static AutomationDialog? Open() =>
        DialogPlacement.Open(AutomationDialogLayout.NodeName, AutomationDialogLayout.Build)?.GetComponent<AutomationDialog>();

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(() => Node.SetActive(false));
        foreach (var kind in AutomationDialogLayout.Kinds)
        {
            // The layout names each row by the same enum text, so renaming a member moves both;
            // the literal "Rows/Sell" and "Rows/Rebirth" paths below would have to follow by hand.
            var row = panel.Get("Rows/" + kind);
            row.Get<Label>("Name").Text = SoulShop.Info(AutoPlay.PerkOf(kind)).Name;
            var toggle = row.Get<Toggle>("Switch");
            var k = kind;
            toggle.OnValueChanged.AddListener(on => OnSwitch(k, on));
            _rows[kind] = (row.Get<Label>("Rule"), toggle);
        }
        _grade = panel.Get<Label>("Rows/Sell/Grade/Text");
        _gap = panel.Get<Label>("Rows/Sell/Gap/Text");
        _record = panel.Get<Label>("Rows/Rebirth/Record/Text");
        // The remainder wraps the grade from ItemQuality.Count - 1 back to 0.
        panel.Get<Button>("Rows/Sell/Grade").AddClick(() => Change(static s => s.sellGrade = (s.sellGrade + 1) % ItemQuality.Count));
        panel.Get<Button>("Rows/Sell/Gap").AddClick(() => Change(static s => s.sellLevelGap = Next(Gaps, s.sellLevelGap)));
        panel.Get<Button>("Rows/Rebirth/Record").AddClick(() => Change(static s => s.rebirthLevel = Next(Records, s.rebirthLevel)));
    }

    /// <summary>
    /// Closing only deactivates the node, so the texts are read anew at each showing. Refresh needs
    /// the labels Awake bound.
    /// </summary>
    protected override void OnEnable() => Refresh();

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    public void Refresh()
    {
        var settings = Global.rebirthModel.automation;
        foreach (var (kind, (rule, toggle)) in _rows)
        {
            var perk = SoulShop.Info(AutoPlay.PerkOf(kind));
            bool unlocked = AutoPlay.IsUnlocked(kind);
            rule.Text = unlocked ? AutoPlay.RuleOf(kind) : Format(LockedFormat, perk.Name);
            // Set without notifying, since the listener is OnSwitch, which calls Refresh again.
            toggle.SetIsOnWithoutNotify(AutoPlay.IsActive(kind));
            toggle.Interactable = unlocked;
        }
        _grade.Text = Format(GradeFormat, ItemQuality.Name(settings.sellGrade));
        _gap.Text = Format(GapFormat, settings.sellLevelGap);
        _record.Text = Format(RecordFormat, settings.rebirthLevel);
    }

    private void OnSwitch(AutomationKind kind, bool on)
    {
        // On a refusal the toggle has already flipped on screen; the Refresh after it puts it back
        // to what AutoPlay reports.
        if (!AutoPlay.Switch(kind, on)) Util.ShowFloatMsg(Format(LockedFormat, SoulShop.Info(AutoPlay.PerkOf(kind)).Name));
        Refresh();
    }

    private void Change(Action<AutomationSettings> change)
    {
        change(Global.rebirthModel.automation);
        Refresh();
    }

    /// <summary>
    /// The first step above the current value, or the first step when none is. With Gaps, 10 gives
    /// 20, 100 wraps to 0, and a value off the list such as 30 gives 50.
    /// </summary>
    private static int Next(int[] steps, int now)
    {
        for (int i = 0; i < steps.Length; i++) if (steps[i] > now) return steps[i];
        return steps[0];
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The rebirth dialog: the terms of a rebirth now, its button, and the ways to the shop, the automation and the achievements.</summary>
public sealed class RebirthDialog : Component, IEscapeHandler
{
    private Label _text = null!;

    public static RebirthDialog? Open() =>
        DialogPlacement.Open(RebirthDialogLayout.NodeName, RebirthDialogLayout.Build)?.GetComponent<RebirthDialog>();

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(Close);
        _text = panel.Get<Label>("Content/Text");
        panel.Get<Button>("Rebirth").AddClick(OnRebirth);
        panel.Get<Button>("Links/Shop").AddClick(static () => SoulShopDialog.Open());
        panel.Get<Button>("Links/Automation").AddClick(static () => AutomationDialog.Open());
        panel.Get<Button>("Links/Achievements").AddClick(static () => AchievementsDialog.Open());
    }

    protected override void OnEnable() => Refresh();

    public void Refresh() => _text.Text = RebirthOffer.Content(RebirthModel.Payout());

    private void Close() => Node.SetActive(false);

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Close();
        return true;
    }

    private void OnRebirth()
    {
        Close();
        RebirthOffer.RebirthNow();
    }
}

using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// A built plot's upgrade: its level, the effect of its type now and at the next level, the price
/// and 升级. The dialog stays open after an upgrade so several levels can be bought in a row.
/// </summary>
public sealed class BuildingUpgradeDialog : Component, IEscapeHandler
{
    public const string NoBuildingText = "还没有建筑";

    /// <summary>The plot being upgraded; set by whoever opens the dialog (the buildings screen's press).</summary>
    public Building? plot;

    private bool _listening;

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        Node.Get<Button>("Panel/Bottom/Upgrade").AddClick(Upgrade);
    }

    protected override void OnEnable()
    {
        if (plot is null || plot.status != BuildingStatus.Built) plot = BuildingModel.buildings.Find(b => b.status == BuildingStatus.Built);
        if (!_listening)
        {
            _listening = true;
            Dispatcher.Instance.RegisterObservers(new[] { NoticeType.MoneyChange }, OnMoney);
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        _listening = false;
        Dispatcher.Instance.RemoveObservers(new[] { NoticeType.MoneyChange }, OnMoney);
    }

    private void OnMoney(Notification notification) => ShowGold();

    private void Upgrade()
    {
        if (plot is not null && BuildingModel.TryUpgrade(plot)) Refresh();
    }

    /// <summary>Shows the plot's numbers as they are now.</summary>
    public void Refresh()
    {
        var title = Node.Get<Label>("Panel/Top/Title");
        var button = Node.Get<Button>("Panel/Bottom/Upgrade");
        if (plot is null)
        {
            title.Text = "建筑";
            Set("Level", NoBuildingText);
            Set("Now", ""); Set("Next", ""); Set("Cost", ""); Set("Rule", ""); Set("Gold", "");
            button.Interactable = false;
            return;
        }
        var type = plot.type;
        int total = BuildingEffects.TotalLevel(type);
        bool top = plot.level >= BuildingRules.MaxLevel || BuildingEffects.AtEffectCap(type);
        title.Text = Define.buildingTypeToNameMap.TryGetValue(type, out var name) ? name : "建筑";
        if (BuildingLayout.IconOf(type) is { } icon) Node.Get<Image>("Panel/Content/Icon").SetSprite(icon);
        Set("Level", string.Format(CultureInfo.InvariantCulture, "等级: {0}级 / {1}级", plot.level, BuildingRules.MaxLevel));
        Set("Now", BuildingTexts.Effect(type, total));
        Set("Next", top ? BuildingTexts.MaxLevelText : BuildingTexts.Effect(type, total + 1));
        Set("Cost", top ? "-" : Util.ToChinaNumber(BuildingRules.UpgradeCost(plot.level)) + "金币");
        Set("Rule", BuildingTexts.Rule(type));
        button.Interactable = !top;
        ShowGold();
    }

    private void ShowGold() =>
        Set("Gold", "拥有金币: " + Util.ToChinaNumber(Global.userModel?.money ?? 0));

    private void Set(string child, string text)
    {
        var path = child is "Level" or "Rule" ? "Panel/Content/" + child : "Panel/Content/Effects/" + child;
        Node.Get<Label>(path).Text = text;
    }

    /// <summary>Escape does what the close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}

using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The choice of a building for an empty plot: one button per type, each paying the building
/// price (<see cref="BuildingModel.TryBuild"/>); a choice made closes the dialog.
/// </summary>
public sealed class BuildingChooseDialog : Component, IEscapeHandler
{
    public const string CostFormat = "建造费用: {0}金币";
    public const string NoPlotText = "没有空地,请先开垦土地";

    /// <summary>The plot being built on; set by whoever opens the dialog (the buildings screen's press).</summary>
    public Building? plot;

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        foreach (var type in BuildingChooseLayout.Types)
        {
            var chosen = type;
            Node.Get<Button>("Panel/Content/" + type + "/Build").AddClick(() => Choose(chosen));
        }
    }

    protected override void OnEnable()
    {
        // Opened without a plot (from anywhere but a plot's press): the first empty plot, if any.
        if (plot is null || plot.status == BuildingStatus.Built) plot = BuildingModel.buildings.Find(b => b.status == BuildingStatus.Empty);
        Node.Get<Label>("Panel/Bottom/Cost").Text = plot is null
            ? NoPlotText
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, CostFormat, Util.ToChinaNumber(BuildingRules.UpgradeCost(0)));
        foreach (var type in BuildingChooseLayout.Types)
            Node.Get<Button>("Panel/Content/" + type + "/Build").Interactable = plot is not null;
    }

    private void Choose(BuildingType type)
    {
        if (plot is null) return;
        if (BuildingModel.TryBuild(plot, type)) Node.SetActive(false);
    }

    /// <summary>Escape does what the close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}

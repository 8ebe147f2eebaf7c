using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The buildings tab: one entry per plot and a button that buys (reclaims) the next plot for
/// gold. Pressing a plot asks for the dialog that builds or upgrades it.
/// </summary>
public sealed class BuildingView : Component
{
    public const string ItemTemplate = "Prefabs/BuildItem";
    public const string CostFormat = "{0}金币";

    public Node content = null!;
    public string builingItem = ItemTemplate;
    private Node _reclaim = null!;
    private Label _cost = null!;
    private bool _registered;
    private bool _shownScientific;

    public NoticeType[] notifications => new[] { NoticeType.BuildingChoose, NoticeType.BuildingChange };

    protected override void Awake()
    {
        content = Node.Get("Viewport/Content");
        _reclaim = content.Get("Reclaim");
        _cost = _reclaim.Get<Label>("Cost");
        ShowCost();
        _reclaim.RequireComponent<Button>().AddClick(Reclaim);
        for (int i = 0; i < BuildingModel.buildings.Count; i++) AddEntry(BuildingModel.buildings[i]);
        RegisterNotifications();
    }

    protected override void OnDestroy() => RemoveNotifications();

    // A change of number notation redraws the price at once, not at the next purchase.
    protected override void Update()
    {
        if (_shownScientific != Util.scientificNotation) ShowCost();
    }

    public void RegisterNotifications()
    {
        // The flag makes a repeated call do nothing, so one notification is not handled twice.
        // OnDestroy does the removal, so a merely hidden tab keeps listening.
        if (_registered) return;
        _registered = true;
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        if (!_registered) return;
        _registered = false;
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.BuildingChoose:
                var choice = notification.Read<BuildChoose>();
                // The model has to change first: ShowBuilt reads the type and level from the plot
                // that getBuilding then returns.
                BuildingModel.Choose(choice);
                ShowBuilt(content.Get(EntryName(choice.id)), BuildingModel.getBuilding(choice.id));
                break;
            case NoticeType.BuildingChange:
                // An upgrade (or a choice made while this screen was not listening) shows its level.
                if (notification.Msg is Building plot && content.Find(EntryName(plot.id)) is { } entry) ShowBuilt(entry, plot);
                break;
        }
    }

    private void Reclaim()
    {
        BigNum cost = Util.QueryReclaimCost(BuildingModel.buildings.Count);
        var user = Global.userModel;
        if (user.money >= cost)
        {
            user.addMoney(-cost);
            AddEntry(BuildingModel.addBuilding());
            ShowCost();
        }
        else
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "金币不够,需要{0},目前只有{1}", cost, user.money));
            // A press that buys nothing still answers.
            FloatMessages.Show(BuildingModel.NotEnoughGold);
        }
    }

    private void ShowCost()
    {
        _shownScientific = Util.scientificNotation;
        _cost.Text = string.Format(CultureInfo.InvariantCulture, CostFormat, Util.ToChinaNumber(Util.QueryReclaimCost(BuildingModel.buildings.Count)));
    }

    private void AddEntry(Building plot)
    {
        var entry = Templates.Instantiate(builingItem, content);
        entry.Transform.ResetLocal();
        entry.Name = EntryName(plot.id);
        if (plot.status == BuildingStatus.Built) ShowBuilt(entry, plot);
        entry.RequireComponent<Button>().AddClick(() =>
        {
            // The status is read at the press, not when the entry is made, so the same button asks
            // for the choose dialog on an unbuilt plot and for the upgrade dialog once it is
            // built.
            var type = plot.status == BuildingStatus.Built ? NoticeType.DialogBuildingUpgrade : NoticeType.DialogBuildingChoose;
            Dispatcher.Instance.SendNotification(type, plot);
        });
        // The reclaim button stays behind the last plot.
        _reclaim.SetAsLastSibling();
    }

    private static void ShowBuilt(Node entry, Building plot)
    {
        entry.Get<Label>("Name").Text = Define.buildingTypeToNameMap.TryGetValue(plot.type, out var name) ? name : "";
        // A plot built just now shows its level too, not only the name.
        entry.Get<Label>("Level").Text = string.Format(CultureInfo.InvariantCulture, "{0}级", plot.level);
        // When the type has no icon, or the entry has no Icon image, the picture stays as it was.
        if (BuildingLayout.IconOf(plot.type) is { } icon) entry.Find<Image>("Icon")?.SetSprite(icon);
    }

    public static string EntryName(int id) => "buildItem_" + id.ToString(CultureInfo.InvariantCulture);
}

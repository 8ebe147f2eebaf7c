using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The boss selection dialog: every boss of the table with its picture, level, hit points and
/// drops, and a challenge button for each boss the progression has reached. The list is built
/// the first time the dialog is shown; afterwards only the buttons' visibility changes.
/// </summary>
public sealed class ChooseBoss : Component, IEscapeHandler
{
    public const string ConfirmTitle = "确认选择";
    public const string ConfirmContent = "切换会让当前魔王的生命值回满,真的要切换吗?";
    public const string RowTemplate = "Prefabs/BossListItem";
    public const string DropTemplate = "Prefabs/BossDropItem";

    public const string TowerName = "无尽之塔";
    public const string TowerEnter = "进入";
    public const string TowerLeave = "离开";
    public const string TowerRecordFormat = "最高纪录:第{0}层 · 可挑战第{1}层";
    public const string TowerNewFormat = "尚未攀登 · 可挑战第{0}层";
    public const string TowerInsideFormat = "正在第{0}层 · 最高纪录:第{1}层";

    public Dictionary<int, Node> bossItemMap = new();
    private Node _tower = null!;
    private Label _towerRecord = null!;
    private Label _towerButton = null!;
    private bool _registered;

    public NoticeType[] notifications => new[] { NoticeType.BossBorn };

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        var content = Node.Get("Panel/Scroll/Viewport/Content");
        _tower = ChooseBossLayout.BuildTowerRow(content);
        _towerRecord = _tower.Get<Label>("Record");
        _towerButton = _tower.Get<Label>("EnterBtn/Text");
        _tower.Get<Button>("EnterBtn").AddClick(ConfirmTower);
        var names = EquipmentNames();
        foreach (var boss in Global.db.FindAll<Boss>())
        {
            var row = Templates.Instantiate(RowTemplate, content);
            row.Transform.ResetLocal();
            row.Name = "Boss" + boss.id.ToString(CultureInfo.InvariantCulture);
            Fill(row, boss, names);
            bossItemMap[boss.id] = row;
        }
        RegisterNotifications();
    }

    // Shown again: an offline advance or a kill while the dialog was hidden may have reached new bosses.
    protected override void OnEnable() => RefreshChallengeButtons();

    protected override void OnDestroy() => RemoveNotifications();

    public void RegisterNotifications()
    {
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
        // A boss is born after every defeat and every choice: the progression may have moved on.
        if (notification.Type == NoticeType.BossBorn) RefreshChallengeButtons();
    }

    /// <summary>A challenge button shows exactly on the bosses the progression has reached.</summary>
    public void RefreshChallengeButtons()
    {
        int reached = Global.bossModel?.processBossID ?? 0;
        foreach (var pair in bossItemMap)
            pair.Value.Get("Right/ChallengeBtn").SetActive(pair.Key <= reached);
        RefreshTower();
    }

    // The tower's row shows once it is open (or a record of it stands) and says where the climb is.
    private void RefreshTower()
    {
        var bosses = Global.bossModel;
        if (_tower is null || bosses is null) return;
        int record = bosses.TowerRecordFloor;
        _tower.SetActive(bosses.TowerOpen || record > 0);
        _towerRecord.Text = bosses.InTower
            ? string.Format(CultureInfo.InvariantCulture, TowerInsideFormat, bosses.CurrentFloor, record)
            : record > 0 ? string.Format(CultureInfo.InvariantCulture, TowerRecordFormat, record, Math.Max(1, bosses.towerFloor))
            : string.Format(CultureInfo.InvariantCulture, TowerNewFormat, Math.Max(1, bosses.towerFloor));
        _towerButton.Text = bosses.InTower ? TowerLeave : TowerEnter;
        _tower.Get("EnterBtn").SetActive(bosses.TowerOpen);
    }

    private void ConfirmTower()
    {
        void Go()
        {
            var bosses = Global.bossModel;
            if (bosses.InTower) bosses.LeaveTower();
            else bosses.EnterTower();
            Node.SetActive(false);
        }
        if (DialogView.confirmDialogIns is not null) DialogView.OpenConfirmDialog(ConfirmTitle, ConfirmContent, Go);
        else ChooseBossConfirm.Open(Node, ConfirmTitle, ConfirmContent, Go);
    }

    private void Fill(Node row, Boss boss, Dictionary<int, string> names)
    {
        row.Get<Image>("Left/Image").SetSprite("Texture/Game/Boss/" + boss.imgName);
        TooltipSource.On(row, () => BossDropText.Text(boss), catchPointer: true);
        row.Get<Label>("Content/Name").Text = boss.name;
        row.Get<Label>("Content/Level/Text").Text = boss.level.ToString(CultureInfo.InvariantCulture);
        row.Get<Label>("Content/HP/Text").Text = Util.ToChinaNumber(Util.QueryBossHP(boss.level));

        var drops = row.Get("Content/Scroll/Viewport/Content");
        if (Global.bossDropMap.TryGetValue(boss.id, out var list))
        {
            foreach (var drop in list)
            {
                var entry = Templates.Instantiate(DropTemplate, drops);
                entry.Transform.ResetLocal();
                entry.RequireComponent<Label>().Text = names.TryGetValue(drop.itemID, out var name) ? name : "";
                entry.Get<Label>("Text").Text = string.Format(CultureInfo.InvariantCulture, "{0}%", drop.Probability);
            }
        }

        row.Get<Button>("Right/ChallengeBtn").AddClick(() => Confirm(boss));
        if (Global.bossModel.processBossID < boss.id) row.Get("Right/ChallengeBtn").SetActive(false);
    }

    private void Confirm(Boss boss)
    {
        void Choose()
        {
            Dispatcher.Instance.SendNotification(NoticeType.BossChange, boss);
            Node.SetActive(false);
        }
        // The main scene's confirm dialog asks; outside the main scene, a small confirm of the dialog's own.
        if (DialogView.confirmDialogIns is not null) DialogView.OpenConfirmDialog(ConfirmTitle, ConfirmContent, Choose);
        else ChooseBossConfirm.Open(Node, ConfirmTitle, ConfirmContent, Choose);
    }

    // One read of the catalogue instead of a query per drop entry: the list has thousands of them.
    private static Dictionary<int, string> EquipmentNames()
    {
        var names = new Dictionary<int, string>();
        foreach (var item in Global.db.FindAll<Equipment>()) names.TryAdd(item.id, item.name);
        if (names.Count == 0) Log.Warning("装备表为空");
        return names;
    }
}

using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// The dialog layer of the main screen. Opens the feature dialogs by <see cref="DialogType"/> (on the
/// <see cref="NoticeType.OpenDialog"/> notice), and gives every screen class-wide entry points to the
/// confirm, item info and hero info dialogs.
/// </summary>
public class DialogView : Component
{
    public const string NotOpenYet = "对不起, 此功能暂未开放";

    // Types and their child nodes, in the order dialogs are shown and hidden.
    private static readonly (DialogType Type, string Child)[] DialogChildren =
    {
        (DialogType.Qiandao, "Qiandao"),
        (DialogType.Gonggao, "Gonggao"),
        (DialogType.OfflineReward, "OfflineReward"),
        (DialogType.ChooseBoss, "ChangeBoss"),
        (DialogType.Thanks, "Thanks"),
        (DialogType.FuliDuihuan, "Fuli"),
        (DialogType.Combine, "Combine"),
        (DialogType.BossTujian, "BossTujian"),
        (DialogType.ZhuangbeiTujian, "ZhuangbeiTujian"),
        (DialogType.Shuoming, "Shuoming"),
        (DialogType.BuildingChoose, "BuildingChoose"),
        (DialogType.BuildingUpgrade, "BuildingUpgrade"),
    };

    public readonly Dictionary<DialogType, Node> dialogs = new();

    public static ConfirmDialog? confirmDialogIns;
    public static IItemInfoDialog? itemInfoDialogIns;
    public static IHeroInfoDialog? heroInfoDialogIns;

    private bool _registered;

    public NoticeType[] notifications => new[] { NoticeType.OpenDialog };

    protected override void Start()
    {
        foreach (var (type, child) in DialogChildren) dialogs.Add(type, Node.Get(child));
        confirmDialogIns = Node.Get<ConfirmDialog>("ConfirmDialog");
        itemInfoDialogIns = Node.Get("ItemInfo").GetComponent<IItemInfoDialog>();
        heroInfoDialogIns = Node.Get("HeroInfo").GetComponent<IHeroInfoDialog>();
        RegisterNotifications();
    }

    // A layer that is gone must not be reached any more: a later main scene brings its own.
    protected override void OnDestroy()
    {
        RemoveNotifications();
        if (confirmDialogIns is { } c && c.Node.IsChildOf(Node)) confirmDialogIns = null;
        if (itemInfoDialogIns is Component i && i.Node.IsChildOf(Node)) itemInfoDialogIns = null;
        if (heroInfoDialogIns is Component h && h.Node.IsChildOf(Node)) heroInfoDialogIns = null;
    }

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
        switch (notification.Type)
        {
            case NoticeType.OpenDialog:
                OpenDialog(notification.Read<DialogType>());
                break;
        }
    }

    /// <summary>Shows the dialog of this type and hides the other feature dialogs.</summary>
    public void OpenDialog(DialogType type)
    {
        if (!dialogs.TryGetValue(type, out var opened))
        {
            Util.ShowFloatMsg(NotOpenYet);
            return;
        }
        foreach (var pair in dialogs) pair.Value.SetActive(pair.Key == type);
        // Opened again while it was still folding away: it stays open.
        if (DialogFold.IsFolding(opened)) DialogFold.Reset(opened);
    }

    public static void OpenConfirmDialog(string title, string content, Action cb)
    {
        var dialog = confirmDialogIns;
        if (dialog is null)
        {
            Log.Warning("确认框还未创建: " + title);
            return;
        }
        dialog.title = title;
        dialog.content = content;
        dialog.confirm = cb;
        dialog.Open();
    }

    public static void OpenItemInfoDialog(Equipment equip, ItemInfoEntryType entryType)
    {
        if (itemInfoDialogIns is not { } dialog)
        {
            Util.ShowFloatMsg(NotOpenYet);
            return;
        }
        dialog.entryType = entryType;
        dialog.equip = equip;
        dialog.Open();
    }

    public static void CloseItemInfoDialog() => itemInfoDialogIns?.Close();

    public static void ReflushItemInfoDialog() => itemInfoDialogIns?.Reflush();

    public static void OpenHeroInfoDialog(Hero hero)
    {
        if (heroInfoDialogIns is not { } dialog)
        {
            Util.ShowFloatMsg(NotOpenYet);
            return;
        }
        dialog.hero = hero;
        dialog.Open();
    }
}

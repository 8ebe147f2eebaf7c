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

    // The dialog layer of the main scene shown now: the static openers below reach its dialogs.
    private static DialogView? s_shown;

    private ConfirmDialog? _confirm;
    private IItemInfoDialog? _itemInfo;
    private IHeroInfoDialog? _heroInfo;

    private bool _registered;

    public NoticeType[] notifications => new[] { NoticeType.OpenDialog };

    protected override void Start()
    {
        foreach (var (type, child) in DialogChildren) dialogs.Add(type, Node.Get(child));
        _confirm = Node.Get<ConfirmDialog>("ConfirmDialog");
        _itemInfo = Node.Get("ItemInfo").GetComponent<IItemInfoDialog>();
        _heroInfo = Node.Get("HeroInfo").GetComponent<IHeroInfoDialog>();
        s_shown = this;
        RegisterNotifications();
    }

    // A layer that is gone must not be reached any more: a later main scene brings its own.
    protected override void OnDestroy()
    {
        RemoveNotifications();
        if (s_shown == this) s_shown = null;
    }

    /// <summary>True while a main scene's dialog layer can ask the player to confirm.</summary>
    public static bool CanConfirm => s_shown?._confirm is not null;

    /// <summary>No dialog layer is shown any more (a reset, or a test that builds dialogs of its own).</summary>
    internal static void Forget() => s_shown = null;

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
        var dialog = s_shown?._confirm;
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
        if (s_shown?._itemInfo is not { } dialog)
        {
            Util.ShowFloatMsg(NotOpenYet);
            return;
        }
        dialog.entryType = entryType;
        dialog.equip = equip;
        dialog.Open();
    }

    public static void CloseItemInfoDialog() => s_shown?._itemInfo?.Close();

    public static void ReflushItemInfoDialog() => s_shown?._itemInfo?.Reflush();

    public static void OpenHeroInfoDialog(Hero hero)
    {
        if (s_shown?._heroInfo is not { } dialog)
        {
            Util.ShowFloatMsg(NotOpenYet);
            return;
        }
        dialog.hero = hero;
        dialog.Open();
    }
}

/*
 * Keeps the bag screen in step with item notices from the dispatcher. Awake registers the handler
 * and sets _init, and OnDestroy undoes the registration. On a notice the handler updates BagModel
 * where that is still to be done, then the item's view, and closes or redraws the item dialog
 * where the change affects it.
 */
using System.Globalization;
using Engine.Hosting;

namespace Game;

public partial class BagView
{
    public const string GotItem = "获得了装备:{0}";

    /// <summary>
    /// Registering and removing both read this list, so a type added here needs only a case in the
    /// handler.
    /// </summary>
    public NoticeType[] notifications => new[]
    {
        NoticeType.AddItem, NoticeType.EquipItem, NoticeType.UnEquipItem, NoticeType.EnhanceItem,
        NoticeType.SellItem, NoticeType.LockItem, NoticeType.DeleteItem,
    };

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    // A later main scene brings its own bag screen; this one must stop answering.
    protected override void OnDestroy()
    {
        // _init is set at the end of Awake; without it there is no registration to undo.
        if (_init) RemoveNotifications();
        // These events are static and would keep a destroyed screen reachable; removing a handler
        // that was never added does nothing.
        SaleUndo.Undone -= _onSaleUndone;
        Rearranged -= _onSaleUndone;
    }

    public void NotificationHandler(Notification notification)
    {
        // The cast runs before the switch, so a listed type must carry an Equipment or it throws.
        var equip = (Equipment)notification.Msg!;
        switch (notification.Type)
        {
            case NoticeType.AddItem:
                // The bag model took it first; an item it refused (already here) gets no second view.
                if (!BagModel.Contains(equip) || _views.ContainsKey(equip)) return;
                addToPackage(equip);
                // addToPackage appends, which suits only arrival order with no kind chosen;
                // otherwise the sync re-sorts and may hide the item.
                if (PlayerSettingsStore.Current.BagSortChoice != BagSort.Arrival || BagOrder.shownKind is not null) SyncWithModel();
                Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, GotItem, equip.name), ItemLook.QualityColor(equip.qualityLevel));
                ReflushCount();
                break;
            case NoticeType.EquipItem:
                DeleteEquipItem(equip);
                DialogView.CloseItemInfoDialog();
                break;
            case NoticeType.UnEquipItem:
                BagModel.AddItem(equip);
                // A second view would replace the first in _views but leave it in the grid's
                // lists.
                if (!_views.ContainsKey(equip)) addToPackage(equip);
                DialogView.CloseItemInfoDialog();
                ReflushCount();
                break;
            case NoticeType.EnhanceItem:
                if (ViewOf(equip) is not { } enhanced) return;
                Log.Info("在包裹中找到了强化物品");
                enhanced.ReflushData();
                DialogView.ReflushItemInfoDialog();
                break;
            case NoticeType.SellItem:
                if (BagModel.Contains(equip)) SellItem(equip);
                break;
            case NoticeType.LockItem:
                ViewOf(equip)?.ReflushData();
                break;
            case NoticeType.DeleteItem:
                // The combine took the material out of the bag already; its view follows.
                DeleteEquipItem(equip);
                break;
        }
    }
}

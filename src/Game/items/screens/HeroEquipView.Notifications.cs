/*
 * Answers item notices for the hero equipment screen. NotificationHandler, registered by
 * EnsureInit, routes each notice by its type; Wear, TakeOff and Sell let BagModel make the move
 * first, and add or remove the item's view only once it reports success. Wear and TakeOff then
 * announce the finished move with EquipItem or UnEquipItem, which differ from the Request notices
 * that started it. The _init flag tells OnDestroy whether there are registrations to remove.
 */
using System.Globalization;
using Engine.Hosting;

namespace Game;

public partial class HeroEquipView
{
    public const string SlotsFull = "装备已经满了,请先卸下";
    public const string Worn = "[{0}]装备了[{1}]";

    /// <summary>
    /// Registering and removing both read this list, so a type added here needs a branch in
    /// NotificationHandler but no other wiring.
    /// </summary>
    public NoticeType[] notifications => new[]
    {
        NoticeType.RequestEquipItem, NoticeType.RequestUnEquipItem, NoticeType.EnhanceItem,
        NoticeType.SellItem, NoticeType.LockItem, NoticeType.FireHero,
    };

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    /// <summary>
    /// SaleUndo.Undone is static and would keep a destroyed view reachable. Unsubscribing a handler
    /// that was never added does nothing, so this line needs no _init check.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_init) RemoveNotifications();
        SaleUndo.Undone -= _onSaleUndone;
    }

    public void NotificationHandler(Notification notification)
    {
        // Handled before the cast below because this notice carries a hero, not an Equipment.
        if (notification.Type == NoticeType.FireHero)
        {
            // A dismissed hero must not stay on screen: whatever was put on it would leave with it.
            if (ReferenceEquals(notification.Msg, m_hero)) ShowHero(FirstHero(m_hero));
            return;
        }
        var equip = (Equipment)notification.Msg!;
        switch (notification.Type)
        {
            case NoticeType.RequestEquipItem:
                Wear(equip);
                break;
            case NoticeType.RequestUnEquipItem:
                TakeOff(equip);
                break;
            case NoticeType.EnhanceItem:
                // An item not shown here has no view to redraw and adds nothing to the shown
                // attack.
                if (ViewOf(equip) is not { } enhanced) return;
                enhanced.ReflushData();
                ReflushAttack();
                DialogView.ReflushItemInfoDialog();
                break;
            case NoticeType.SellItem:
                Sell(equip);
                break;
            case NoticeType.LockItem:
                ViewOf(equip)?.ReflushData();
                break;
        }
    }

    private void Wear(Equipment equip)
    {
        // The shown hero may have left the roster; the first other hero takes its place, or null
        // when there is none, which ends the request.
        if (m_hero is null || !BagModel.InRoster(m_hero)) ShowHero(FirstHero(m_hero));
        var h = m_hero;
        if (h is null) return;
        switch (BagModel.Wear(h, equip))
        {
            case BagWearOutcome.SlotsFull:
                Util.ShowFloatMsg(SlotsFull);
                return;
            case BagWearOutcome.Worn:
                ReflushAttack();
                addEqipItemView(equip);
                Dispatcher.Instance.SendNotification(NoticeType.EquipItem, equip);
                DialogView.CloseItemInfoDialog();
                Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, Worn, h.name, equip.name));
                return;
            default:
                Log.Warning("无法装备,物品不在包裹中:" + equip.name);
                return;
        }
    }

    // Whoever wears it gives it back: the dialog only asks for worn items.
    private void TakeOff(Equipment equip)
    {
        var wearer = BagModel.FindWearer(equip);
        if (wearer is null || !BagModel.TakeOff(wearer, equip)) return;
        // The wearer may be a hero other than the one shown, in which case this screen has no view
        // to remove.
        if (ReferenceEquals(wearer, m_hero))
        {
            removeEquipmentView(equip);
            ReflushAttack();
        }
        Dispatcher.Instance.SendNotification(NoticeType.UnEquipItem, equip);
        DialogView.CloseItemInfoDialog();
    }

    private void Sell(Equipment equip)
    {
        // Only items worn by the shown hero are sold here; a SellItem notice for any other item is
        // ignored.
        if (m_hero is null || !m_hero.equipments.Contains(equip)) return;
        if (BagModel.Sell(equip, out var sale) != BagSellOutcome.Sold) return;
        removeEquipmentView(equip);
        ReflushAttack();
        Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, BagView.SoldOne, equip.name,
            Util.ToChinaNumber(sale.gold), Util.ToChinaNumber(sale.diamonds)));
    }
}

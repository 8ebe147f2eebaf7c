/*
 * Handles the item dialog's enhance, lock, equip and sell actions. Each starts from Acting, which
 * is null once the dialog is closed, so late clicks do nothing. Enhancing and locking change the
 * item through BagModel at once and then announce it, while equipping and selling only send a
 * notice for a listener such as HeroEquipView to carry out.
 */
using System.Globalization;

namespace Game;

public partial class ItemInfoDialog
{
    public const string NotEnoughDiamonds = "钻石不足";
    public const string AtMaxLevel = "此装备已经达到最大强化等级";
    public const string SellTitle = "确认出售";
    public const string SellQuestion = "出售{0}将获得金币{1},钻石{2}";

    // A closing dialog takes no more orders: a second click on "sell" must not sell twice.
    private Equipment? Acting => IsOpen ? m_equip : null;

    /// <summary>
    /// Both refusals return before any redraw or notice, so listeners hear only of an enhancement
    /// that was not refused.
    /// </summary>
    private void OnEnhance()
    {
        if (Acting is not { } item) return;
        switch (BagModel.Enhance(item))
        {
            case BagEnhanceOutcome.NotEnoughDiamonds:
                Util.ShowFloatMsg(NotEnoughDiamonds);
                return;
            case BagEnhanceOutcome.AtMaxLevel:
                Util.ShowFloatMsg(AtMaxLevel);
                return;
        }
        reflush();
        Dispatcher.Instance.SendNotification(NoticeType.EnhanceItem, item);
    }

    private void OnLock()
    {
        if (Acting is not { } item) return;
        bool locked = BagModel.ToggleLock(item);
        _lockCaption.Text = locked ? "解锁" : "加锁";
        m_itemBaseView?.ReflushData();
        Dispatcher.Instance.SendNotification(NoticeType.LockItem, item);
    }

    private void OnEquip()
    {
        if (Acting is not { } item) return;
        // An equipToHero of 0 means nobody wears the item, so the same button asks to equip it;
        // any other value asks to take it off.
        Dispatcher.Instance.SendNotification(
            item.equipToHero != 0 ? NoticeType.RequestUnEquipItem : NoticeType.RequestEquipItem, item);
    }

    private void OnSell()
    {
        if (Acting is not { } item) return;
        if (item.isLock)
        {
            Util.ShowFloatMsg(BagView.Locked);
            return;
        }
        // An item at level 0 sells without a question; from level 1 the player is asked, unless
        // confirmSell is off.
        if (item.enhanceLevel <= 0)
        {
            Sell(item);
            return;
        }
        string question = string.Format(CultureInfo.InvariantCulture, SellQuestion, item.name,
            Util.ToChinaNumber(Util.QuerySalePrice(item)), Util.ToChinaNumber(Util.QueryEnhanceRecycle(item.enhanceLevel)));
        if (PlayerSettingsStore.Current.confirmSell) DialogView.OpenConfirmDialog(SellTitle, question, () => Sell(item));
        else Sell(item);
    }

    // The item asked about is the one sold, whatever the dialog shows when the answer comes.
    private void Sell(Equipment item)
    {
        Dispatcher.Instance.SendNotification(NoticeType.SellItem, item);
        // The dialog may show another item by the time the question is answered, and then it stays
        // open.
        if (ReferenceEquals(m_equip, item)) Close();
    }
}

namespace Game;

/// <summary>
/// The last sale, kept for ten seconds so it can be taken back: the very items, where they
/// were, and exactly what the sale paid. It lapses as soon as the player does anything else
/// with the bag or spends gold or diamonds (anything that could build on the sale's money or
/// on the bag without those items); what the fight earns meanwhile, gold and drops, does not
/// count and stays the player's. Taking back therefore always ends where not selling would
/// have, plus the fight's earnings.
/// </summary>
public sealed class SaleUndo
{
    public const float Seconds = 10f;
    public const string ExpiredMessage = "已超过撤销时间";
    public const string NothingMessage = "没有可以撤销的出售";
    public const string NoRoomMessage = "包裹空间不足,无法撤销";
    public const string UndoneMessage = "已撤销出售,收回金币{0},钻石{1}";

    // What lapses the sale: the player acting on items, heroes or money. Gold and diamonds
    // lapse it only when they go down (a payment); the fight only ever adds.
    private static readonly NoticeType[] Lapses =
    {
        NoticeType.MoneyChange, NoticeType.DiamondChange, NoticeType.EquipItem, NoticeType.UnEquipItem,
        NoticeType.EnhanceItem, NoticeType.LockItem, NoticeType.DeleteItem, NoticeType.SellItem,
        NoticeType.RescruitHero, NoticeType.FireHero, NoticeType.HeroUpgrade, NoticeType.RosterLevelled,
    };

    private static readonly NotificationHandler OnNotice = Notice;

    // Seconds on the platform's steady clock, so the ten seconds cannot be stretched by changing
    // the system time (a test winds its fixed clock).
    private static double Clock() => GamePlatform.Current.Clock.SteadySeconds;

    /// <summary>Raised when a sale can be taken back (the toast shows) and when it no longer can (it hides).</summary>
    public static event Action? Changed;

    /// <summary>Raised after a sale was taken back, for the screens to show the items again.</summary>
    public static event Action? Undone;

    /// <summary>The sale that can be taken back now, or null.</summary>
    public static SaleUndo? Last { get; private set; }

    public readonly List<SoldPlace> places;
    public readonly BigNum gold;
    public readonly long diamonds;
    public readonly int todaySellDelta, bagCountBefore;
    public readonly double soldAt;

    private SaleUndo(List<SoldPlace> places, BigNum gold, long diamonds, int todaySellDelta, int bagCountBefore)
    {
        this.places = places;
        this.gold = gold;
        this.diamonds = diamonds;
        this.todaySellDelta = todaySellDelta;
        this.bagCountBefore = bagCountBefore;
        soldAt = Clock();
    }

    public int Count => places.Count;

    /// <summary>Seconds left to take it back.</summary>
    public double SecondsLeft => Math.Max(0, Seconds - (Clock() - soldAt));

    /// <summary>
    /// Keeps a sale that has just been paid: the places the items had, and what the gold, the
    /// diamonds and the day's sold-item diamonds rose by (the balances saturate, so the rise is
    /// what is taken back, not the price).
    /// </summary>
    internal static void Record(List<SoldPlace> places, BigNum goldRise, long diamondRise, int todaySellRise, int bagCountBefore)
    {
        Forget();
        if (places.Count == 0) return;
        Last = new SaleUndo(places, goldRise, diamondRise, todaySellRise, bagCountBefore);
        Dispatcher.Instance.RegisterObservers(Lapses, OnNotice);
        Changed?.Invoke();
    }

    /// <summary>Drops the sale kept; it can no longer be taken back.</summary>
    public static void Forget()
    {
        if (Last is null) return;
        Last = null;
        Dispatcher.Instance.RemoveObservers(Lapses, OnNotice);
        Changed?.Invoke();
    }

    /// <summary>Takes back the last sale, if the rules allow it.</summary>
    public static SaleUndoOutcome Undo()
    {
        var sale = Last;
        if (sale is null) return SaleUndoOutcome.Nothing;
        if (sale.SecondsLeft <= 0)
        {
            Forget();
            return SaleUndoOutcome.Expired;
        }
        var user = Global.userModel;
        int toBag = 0;
        foreach (var place in sale.places)
        {
            if (place.wearer is null) toBag++;
            else if (!HeroModel.heroList.Contains(place.wearer)) return SaleUndoOutcome.Nothing;
        }
        if (BagModel.equipmentList.Count + toBag > Math.Max(Define.MaxGridCount, sale.bagCountBefore)) return SaleUndoOutcome.NoRoom;
        if (user.money < sale.gold || user.diamond < sale.diamonds) return SaleUndoOutcome.Nothing;

        // Off the bus first: the take-back is a payment of its own and must not count as the player's.
        Forget();
        sale.PutBack();
        user.addMoney(-sale.gold);
        if (sale.diamonds != 0) user.addDiamond(-sale.diamonds);
        user.todaySellItemDiamond -= sale.todaySellDelta;
        Global.statsModel?.OnSaleUndone(sale.Count, sale.gold, sale.diamonds);
        Undone?.Invoke();
        return SaleUndoOutcome.Undone;
    }

    // Back in the order they were taken out, lowest place first, so each lands where it was; the
    // drops that came since stay behind them at the end.
    private void PutBack()
    {
        var bag = new List<SoldPlace>();
        foreach (var place in places)
        {
            if (place.wearer is { } hero)
            {
                hero.equipments.Insert(Math.Min(place.index, hero.equipments.Count), place.item);
                place.item.equipToHero = hero.id;
            }
            else bag.Add(place);
        }
        bag.Sort(static (a, b) => a.index.CompareTo(b.index));
        var list = BagModel.equipmentList;
        foreach (var place in bag) list.Insert(Math.Min(place.index, list.Count), place.item);
    }

    private static void Notice(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.MoneyChange:
                // Read, not unboxed: while an undo is open every blow's gold comes by here.
                if (notification.Read<MoneyChange>().num < 0) Forget();
                break;
            case NoticeType.DiamondChange:
                if (notification.Read<long>() < 0) Forget();
                break;
            default:
                Forget();
                break;
        }
    }

    internal static void Reset()
    {
        Last = null;
        Changed = null;
        Undone = null;
    }
}

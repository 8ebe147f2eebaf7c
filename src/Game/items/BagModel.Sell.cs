using System.Globalization;
using Engine.Hosting;

namespace Game;

public partial class BagModel
{
    /// <summary>
    /// What selling every unlocked bag item would pay, without selling anything: the numbers the
    /// sell-all question shows. Locked items are left out.
    /// </summary>
    public static BagSale QuoteSellAll()
    {
        int count = 0;
        BigNum gold = 0;
        long diamonds = 0;
        for (int i = 0; i < equipmentList.Count; i++)
        {
            var item = equipmentList[i];
            if (item.isLock)
            {
                Log.Info("发现加锁的物品" + item.name);
                continue;
            }
            long recycle = Util.QueryEnhanceRecycle(item.enhanceLevel);
            gold += Util.QuerySalePrice(item);
            diamonds = UserModel.SaturatingAdd(diamonds, recycle);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", item.name, recycle, item.enhanceLevel));
            count++;
        }
        return new BagSale(count, gold, diamonds);
    }

    /// <summary>What <see cref="SellWhere"/> would pay for the same filter, without selling anything.</summary>
    public static BagSale QuoteWhere(Func<Equipment, bool> pick)
    {
        int count = 0;
        BigNum gold = 0;
        long diamonds = 0;
        foreach (var item in equipmentList)
        {
            if (item.isLock || !pick(item)) continue;
            gold += Util.QuerySalePrice(item);
            diamonds = UserModel.SaturatingAdd(diamonds, Util.QueryEnhanceRecycle(item.enhanceLevel));
            count++;
        }
        return new BagSale(count, gold, diamonds);
    }

    /// <summary>
    /// Sells every unlocked bag item and pays for them: gold always (0 too), diamonds only when
    /// there are any. Locked items stay, in their order.
    /// </summary>
    public static BagSale SellAll()
    {
        return SellWhere(static item => !item.isLock);
    }

    /// <summary>
    /// Sells every bag item the filter picks, never a locked one, and pays for them like
    /// sell-all: gold always, diamonds only when there are any. The others stay, in their order.
    /// </summary>
    public static BagSale SellWhere(Func<Equipment, bool> pick)
    {
        var kept = new List<Equipment>();
        var sold = new List<SoldPlace>();
        int before = equipmentList.Count;
        BigNum gold = 0;
        long diamonds = 0;
        for (int i = 0; i < equipmentList.Count; i++)
        {
            var item = equipmentList[i];
            if (item.isLock || !pick(item))
            {
                kept.Add(item);
                continue;
            }
            if (item.enhanceLevel > 0) diamonds = UserModel.SaturatingAdd(diamonds, Util.QueryEnhanceRecycle(item.enhanceLevel));
            gold += Util.QuerySalePrice(item);
            sold.Add(new SoldPlace(item, i, null));
        }
        equipmentList = kept;
        PlayStats.Sold(sold.Count);
        var paid = Pay(gold, diamonds, alwaysDiamonds: false);
        SaleUndo.Record(sold, paid.gold, paid.diamonds, paid.today, before);
        return new BagSale(sold.Count, gold, diamonds);
    }

    // Pays a sale and tells what the balances rose by, which is what taking it back returns.
    private static (BigNum gold, long diamonds, int today) Pay(BigNum gold, long diamonds, bool alwaysDiamonds)
    {
        var user = Global.userModel;
        BigNum money = user.money;
        long diamond = user.diamond;
        int today = user.todaySellItemDiamond;
        user.addMoney(gold);
        if (alwaysDiamonds || diamonds != 0) user.addDiamond(diamonds);
        return (user.money - money, user.diamond - diamond, user.todaySellItemDiamond - today);
    }

    /// <summary>
    /// Sells one item, from the bag or from the hero of the roster who wears it, and pays its price
    /// and its recycle diamonds (both, also when the diamonds are 0). A locked item, or one the
    /// player no longer owns, is refused and nothing is paid: a sale can happen once per item.
    /// </summary>
    public static BagSellOutcome Sell(Equipment equip, out BagSale sale)
    {
        sale = default;
        if (equip.isLock) return BagSellOutcome.Locked;
        int before = equipmentList.Count;
        int index = IndexOf(equip);
        SoldPlace place;
        if (index >= 0)
        {
            equipmentList.RemoveAt(index);
            place = new SoldPlace(equip, index, null);
        }
        else
        {
            var wearer = FindWearer(equip);
            if (wearer is null) return BagSellOutcome.NotOwned;
            place = new SoldPlace(equip, wearer.equipments.IndexOf(equip), wearer);
            RemoveFrom(wearer.equipments, equip);
            equip.equipToHero = 0;
        }
        long diamonds = Util.QueryEnhanceRecycle(equip.enhanceLevel);
        BigNum gold = Util.QuerySalePrice(equip);
        PlayStats.Sold(1);
        var paid = Pay(gold, diamonds, alwaysDiamonds: true);
        SaleUndo.Record([place], paid.gold, paid.diamonds, paid.today, before);
        sale = new BagSale(1, gold, diamonds);
        return BagSellOutcome.Sold;
    }
}

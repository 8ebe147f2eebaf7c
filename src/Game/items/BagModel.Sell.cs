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
        long gold = 0, diamonds = 0;
        for (int i = 0; i < equipmentList.Count; i++)
        {
            var item = equipmentList[i];
            if (item.isLock)
            {
                Log.Info("发现加锁的物品" + item.name);
                continue;
            }
            long recycle = Util.QueryEnhanceRecycle(item.enhanceLevel);
            gold = Util.AddPrice(gold, Util.QuerySalePrice(item));
            diamonds = UserModel.SaturatingAdd(diamonds, recycle);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", item.name, recycle, item.enhanceLevel));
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
        var kept = new List<Equipment>();
        int count = 0;
        long gold = 0, diamonds = 0;
        for (int i = 0; i < equipmentList.Count; i++)
        {
            var item = equipmentList[i];
            if (item.isLock)
            {
                kept.Add(item);
                continue;
            }
            if (item.enhanceLevel > 0) diamonds = UserModel.SaturatingAdd(diamonds, Util.QueryEnhanceRecycle(item.enhanceLevel));
            gold = Util.AddPrice(gold, Util.QuerySalePrice(item));
            count++;
        }
        equipmentList = kept;
        Global.userModel.addMoney(gold);
        if (diamonds != 0) Global.userModel.addDiamond(diamonds);
        return new BagSale(count, gold, diamonds);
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
        if (!DeleteItem(equip))
        {
            var wearer = FindWearer(equip);
            if (wearer is null) return BagSellOutcome.NotOwned;
            RemoveFrom(wearer.equipments, equip);
            equip.equipToHero = 0;
        }
        long diamonds = Util.QueryEnhanceRecycle(equip.enhanceLevel);
        long gold = Util.QuerySalePrice(equip);
        Global.userModel.addMoney(gold);
        Global.userModel.addDiamond(diamonds);
        sale = new BagSale(1, gold, diamonds);
        return BagSellOutcome.Sold;
    }
}

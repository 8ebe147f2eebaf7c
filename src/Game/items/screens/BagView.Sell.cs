using System.Globalization;

namespace Game;

public partial class BagView
{
    public const string NothingToSell = "当前包裹中没有可出售的物品";
    public const string SellAllTitle = "出售所有";
    public const string SellAllQuestion = "一共出售{0}件物品,回收金币{1}, 钻石{2} 是否出售?";
    public const string SellAllDone = "出售{0}件装备,获得金币{1},钻石{2}";
    public const string SoldOne = "出售[{0}]获得金币{1},钻石{2}";
    public const string Locked = "该物品已经被锁定,无法出售";

    /// <summary>The sell-all button: asks first, with what the sale would pay; nothing is sold before the answer.</summary>
    private void SellAllRequest()
    {
        if (BagModel.equipmentList.Count == 0)
        {
            Util.ShowFloatMsg(NothingToSell);
            return;
        }
        var quote = BagModel.QuoteSellAll();
        if (!PlayerSettingsStore.Current.confirmSell)
        {
            SellAllItem();
            return;
        }
        DialogView.OpenConfirmDialog(SellAllTitle,
            Format(SellAllQuestion, quote.count, Util.ToChinaNumber(quote.gold), Util.ToChinaNumber(quote.diamonds)),
            SellAllItem);
    }

    /// <summary>The confirmed sale: every unlocked item goes, at the prices of this moment.</summary>
    private void SellAllItem()
    {
        if (BagModel.equipmentList.Count == 0) return;
        var sale = BagModel.SellAll();
        SyncWithModel();
        Util.ShowFloatMsg(Format(SellAllDone, sale.count, Util.ToChinaNumber(sale.gold), Util.ToChinaNumber(sale.diamonds)));
    }

    /// <summary>Sells a bag item (the item dialog asked): the model sells and pays, then the view goes.</summary>
    private void SellItem(Equipment equip)
    {
        var outcome = BagModel.Sell(equip, out var sale);
        if (outcome == BagSellOutcome.Locked)
        {
            Util.ShowFloatMsg(Locked);
            return;
        }
        if (outcome != BagSellOutcome.Sold) return;
        RemoveView(equip);
        DialogView.CloseItemInfoDialog();
        ReflushCount();
        Util.ShowFloatMsg(Format(SoldOne, equip.name, Util.ToChinaNumber(sale.gold), Util.ToChinaNumber(sale.diamonds)));
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}

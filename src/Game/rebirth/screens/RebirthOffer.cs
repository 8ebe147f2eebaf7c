using System.Globalization;

namespace Game;

/// <summary>
/// The menu's 转生 button: before rebirth is open it says what opens it; after, it asks through
/// the confirm dialog, stating what goes, what stays and the soul stones paid. Confirming is
/// reborn, saves, and rebuilds the main scene on the new state so every screen shows it.
/// </summary>
public static class RebirthOffer
{
    public const string Title = "转生";
    public const string LockedFormat = "击败{0}级的魔王后开启转生";
    public const string ContentFormat =
        "失去:魔王进度(回到第1关)、英雄等级(回到1级)、全部金币\n" +
        "保留:英雄、包裹和穿戴的装备、钻石、建筑、图鉴和统计\n" +
        "获得魂石{0}颗,共{1}颗(最多{3}颗)\n每颗魂石永久增加伤害和金币{2}%";
    public const string DoneFormat = "转生成功,获得魂石{0}颗";

    /// <summary>What the confirm dialog says for a rebirth that pays <paramref name="paid"/> stones now.</summary>
    public static string Content(long paid) => string.Format(CultureInfo.InvariantCulture, ContentFormat,
        Util.ToChinaNumber(paid), Util.ToChinaNumber(UserModel.SaturatingAdd(Global.rebirthModel.soulStone, paid)),
        RebirthModel.BonusPercentPerStone, Util.ToChinaNumber(RebirthModel.MaxSoulStones));

    public static void Open()
    {
        if (!RebirthModel.CanRebirth())
        {
            Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, LockedFormat, RebirthModel.UnlockLevel));
            return;
        }
        DialogView.OpenConfirmDialog(Title, Content(RebirthModel.Payout()), Confirm);
    }

    private static void Confirm()
    {
        long paid = Global.rebirthModel.Rebirth();
        if (paid < 0) return;
        Util.writeSave();
        Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, DoneFormat, Util.ToChinaNumber(paid)));
        GameRestart.Request();
    }
}

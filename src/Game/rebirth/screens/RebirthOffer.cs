using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The menu's 转生 button: before rebirth is open it says what opens it; after, it opens the
/// rebirth dialog, stating what goes, what stays and the soul stones paid, with the ways to the
/// soul-stone shop, the automation and the achievements. Being reborn saves and rebuilds the
/// main scene on the new state so every screen shows it.
/// </summary>
public static class RebirthOffer
{
    public const string Title = "转生";
    public const string LockedFormat = "击败{0}级的魔王后开启转生";
    public const string LosesFormat = "失去:魔王进度(回到第{0}关)、英雄等级(回到1级)、全部金币";
    public const string Keeps = "保留:英雄、包裹和穿戴的装备、钻石、建筑、图鉴和统计、魂石商店的加成、自动化和成就";
    public const string PaysFormat = "获得魂石{0}颗,共{1}颗\n每颗魂石永久增加伤害和金币{2}%";
    public const string TowerFormat = "无尽之塔:保留最高纪录第{0}层;塔会关闭,再次击败最后的魔王后从第1层重新攀登";
    public const string DoneFormat = "转生成功,获得魂石{0}颗";

    /// <summary>What the dialog says for a rebirth that pays <paramref name="paid"/> stones now.</summary>
    public static string Content(long paid)
    {
        var text = new StringBuilder();
        int start = SoulShop.StartBossID(Math.Max(Global.rebirthModel.bestBossID, Global.bossModel?.processBossID ?? 1));
        text.Append(string.Format(CultureInfo.InvariantCulture, LosesFormat, start)).Append('\n').Append(Keeps).Append('\n');
        if (TowerLine() is { } tower) text.Append(tower).Append('\n');
        text.Append(string.Format(CultureInfo.InvariantCulture, PaysFormat, Util.ToChinaNumber(paid),
            Util.ToChinaNumber(UserModel.SaturatingAdd(Global.rebirthModel.soulStone, paid)), RebirthModel.BonusPercentPerStone));
        return text.ToString();
    }

    /// <summary>
    /// The tower's own line of what a rebirth does to it (its floor record), said between what
    /// stays and what is paid; none while there is no tower.
    /// </summary>
    public static string? TowerLine()
    {
        var bosses = Global.bossModel;
        int record = bosses is null ? 0 : bosses.TowerRecordFloor;
        if (bosses is null || (record < 1 && !bosses.TowerOpen)) return null;
        return string.Format(CultureInfo.InvariantCulture, TowerFormat, record);
    }

    public static void Open()
    {
        if (!RebirthModel.CanRebirth())
        {
            Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, LockedFormat, RebirthModel.UnlockLevel));
            return;
        }
        RebirthDialog.Open();
    }

    /// <summary>
    /// Is reborn as the dialog's button is (the player's or the automation's): pays, saves, tells
    /// the stones and rebuilds the game on the new state. Returns the stones paid, −1 when rebirth is not open.
    /// </summary>
    public static long RebirthNow()
    {
        long paid = Global.rebirthModel.Rebirth();
        if (paid < 0) return paid;
        Util.writeSave();
        Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, DoneFormat, Util.ToChinaNumber(paid)));
        // Without a scene (the simulator, model tests) the models were reborn in place and nothing is rebuilt.
        if (Engine.Hosting.EngineApp.Current?.Scenes.CurrentRoot is not null) GameRestart.Request();
        return paid;
    }
}

namespace Game;

public partial class BuildingModel
{
    public const string NotEnoughGold = "金币不足";
    public const string AtMaxLevel = "已经是最高等级";

    /// <summary>
    /// Puts a building on a plot: level 1 of the type, then <see cref="NoticeType.BuildingChange"/>.
    /// A plot already built keeps what it has (a repeated choice must not reset its levels).
    /// </summary>
    public static bool Choose(BuildChoose choice)
    {
        var plot = getBuilding(choice.id);
        if (plot.status == BuildingStatus.Built) return false;
        plot.type = choice.type;
        plot.status = BuildingStatus.Built;
        plot.level = 1;
        Dispatcher.Instance.SendNotification(NoticeType.BuildingChange, plot);
        return true;
    }

    /// <summary>
    /// Pays for a building on an empty plot and announces the choice with
    /// <see cref="NoticeType.BuildingChoose"/>; the buildings screen applies it, or, with no
    /// screen listening, this does. Short of gold: "金币不足" and nothing changes.
    /// </summary>
    public static bool TryBuild(Building plot, BuildingType type)
    {
        if (plot.status == BuildingStatus.Built || !Define.buildingTypeToNameMap.ContainsKey(type)) return false;
        if (!Pay(BuildingRules.UpgradeCost(0))) return false;
        var choice = new BuildChoose { id = plot.id, type = type };
        Dispatcher.Instance.SendNotification(NoticeType.BuildingChoose, choice);
        if (plot.status != BuildingStatus.Built) Choose(choice);
        return true;
    }

    /// <summary>
    /// Pays for the next level of a built plot and raises it; refused at the top level, once its
    /// type's effect is at its cap (the level would buy nothing), or short of gold.
    /// </summary>
    public static bool TryUpgrade(Building plot)
    {
        if (plot.status != BuildingStatus.Built) return false;
        if (plot.level >= BuildingRules.MaxLevel || BuildingEffects.AtEffectCap(plot.type))
        {
            FloatMessages.Show(AtMaxLevel);
            return false;
        }
        if (!Pay(BuildingRules.UpgradeCost(plot.level))) return false;
        plot.level++;
        Dispatcher.Instance.SendNotification(NoticeType.BuildingChange, plot);
        return true;
    }

    private static bool Pay(BigNum cost)
    {
        var user = Global.userModel;
        if (user.money < cost)
        {
            FloatMessages.Show(NotEnoughGold);
            return false;
        }
        user.addMoney(-cost);
        return true;
    }
}

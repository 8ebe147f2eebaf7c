using Game;

namespace Simulate;

/// <summary>
/// Builds and upgrades as a sensible player would: one plot for each type it wants, the lowest
/// level first, and only what fighting pays back quickly. It saves for the next step when the
/// fights earn its price within <see cref="SimulationOptions.BuildingSaveMinutes"/>; the spending
/// on heroes keeps that reserve.
/// </summary>
internal sealed class BuildingHabit
{
    private readonly Worth _worth;
    private readonly SimulationOptions _options;

    public BuildingHabit(Worth worth, SimulationOptions options)
    {
        _worth = worth;
        _options = options;
    }

    /// <summary>Gold the spending on heroes leaves for the next building step.</summary>
    public BigNum Reserve { get; private set; }

    public void Build(Ledger ledger)
    {
        var book = ledger.Buildings;
        book.MineGoldOnline += BuildingEffects.MineGoldPerSecondNow * _options.ThinkSeconds;
        Reserve = 0;
        if (_options.Buildings.Count == 0) return;

        for (int guard = 0; guard < 100; guard++)
        {
            var step = KeptStep();
            if (step is null) return;
            var (cost, act) = step.Value;
            if ((double)cost > Income() * 60 * _options.BuildingSaveMinutes) return;
            if (Global.userModel.money < cost)
            {
                Reserve = cost;
                return;
            }
            act();
            book.GoldSpent += cost;
            book.Record();
        }
    }

    /// <summary>A new start of the game: its plots are new objects.</summary>
    public void GameStarted() => _stepPlots = null;

    // The next step reads nothing but the plots (their types, states and levels, which each plot
    // reports when they change, and how many there are) and the wanted types: it is kept until
    // the plots' sums are made again.
    private (BigNum Cost, Action Act)? KeptStep()
    {
        var plots = BuildingModel.buildings;
        int made = BuildingEffects.LevelsMade;
        if (made == _stepMade && ReferenceEquals(plots, _stepPlots)) return _step;
        _step = NextStep();
        _stepMade = BuildingEffects.LevelsMade;
        _stepPlots = plots;
        return _step;
    }

    private (BigNum Cost, Action Act)? _step;
    private int _stepMade;
    private List<Building>? _stepPlots;

    // Reclaim while a wanted type has no plot, build on an empty plot, else the lowest level.
    private (BigNum Cost, Action Act)? NextStep()
    {
        var plots = BuildingModel.buildings;
        var missing = Missing(plots);
        if (missing != 0)
        {
            var empty = plots.Find(static p => p.status == BuildingStatus.Empty);
            if (empty is not null) return (BuildingRules.UpgradeCost(0), () => BuildingModel.TryBuild(empty, missing));
            BigNum reclaim = Util.QueryReclaimCost(plots.Count);
            return (reclaim, () =>
            {
                Global.userModel.addMoney(-reclaim);
                BuildingModel.addBuilding();
            });
        }
        Building? lowest = null;
        foreach (var plot in plots)
        {
            if (plot.status != BuildingStatus.Built || plot.level >= BuildingRules.MaxLevel || !Useful(plot.type)) continue;
            if (lowest is null || plot.level < lowest.level) lowest = plot;
        }
        if (lowest is null) return null;
        var chosen = lowest;
        return (BuildingRules.UpgradeCost(chosen.level), () => BuildingModel.TryUpgrade(chosen));
    }

    // The first wanted type without a built plot, or 0 when every one has one.
    private BuildingType Missing(List<Building> plots)
    {
        foreach (var type in _options.Buildings)
        {
            bool built = false;
            foreach (var plot in plots)
            {
                if (plot.status != BuildingStatus.Built || plot.type != type) continue;
                built = true;
                break;
            }
            if (!built) return type;
        }
        return 0;
    }

    // A level past the type's cap buys nothing.
    private static bool Useful(BuildingType type)
    {
        int total = BuildingEffects.TotalLevel(type);
        return type switch
        {
            BuildingType.TrainShop => BuildingEffects.AttackPercent(total + 1) > BuildingEffects.AttackPercent(total),
            BuildingType.WeaponShop => BuildingEffects.CritBonus(total + 1) > BuildingEffects.CritBonus(total),
            BuildingType.InnShop => BuildingEffects.RecruitRefreshSeconds(total + 1) < BuildingEffects.RecruitRefreshSeconds(total),
            BuildingType.SacredShop => BuildingEffects.OfflineCapSeconds(total + 1) > BuildingEffects.OfflineCapSeconds(total),
            BuildingType.Market => BuildingEffects.SalePercent(total + 1) > BuildingEffects.SalePercent(total),
            BuildingType.Mine => total < BuildingRules.MineLevelCap,
            _ => false,
        };
    }

    private double Income()
    {
        double income = (double)BuildingEffects.MineGoldPerSecondNow;
        foreach (var hero in HeroModel.heroList) income += _worth.Of(hero);
        return income;
    }
}

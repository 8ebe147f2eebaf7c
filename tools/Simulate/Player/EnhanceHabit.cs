using Game;

namespace Simulate;

/// <summary>
/// Spends the diamonds: first on bringing a newly worn item up to the enhancement its choice
/// counted on, then on the enhancement of a worn weapon that adds the most per diamond.
/// </summary>
internal sealed class EnhanceHabit
{
    private readonly Worth _worth;

    private long _diamondsLastTried = -1;
    private int _wornLastTried = -1;

    private readonly Dictionary<Equipment, int> _planned;

    public EnhanceHabit(Worth worth, Dictionary<Equipment, int> planned)
    {
        _worth = worth;
        _planned = planned;
    }

    /// <summary>Forgets the last look, so the next one tries again (new start, new items worn).</summary>
    public void Reset() => _diamondsLastTried = -1;

    public void Enhance(Ledger ledger)
    {
        var user = Global.userModel;
        // Nothing was affordable with these diamonds on these items last time, and nothing changed since.
        int worn = WornCount();
        if (user.diamond == _diamondsLastTried && worn == _wornLastTried) return;
        try
        {
            EnhanceAll(ledger);
        }
        finally
        {
            _diamondsLastTried = user.diamond;
            _wornLastTried = WornCount();
        }
    }

    private static int WornCount()
    {
        int count = 0;
        foreach (var hero in HeroModel.heroList) count += hero.equipments.Count;
        return count;
    }

    private void EnhanceAll(Ledger ledger)
    {
        var user = Global.userModel;
        foreach (var (item, target) in _planned.ToArray())
        {
            while (item.enhanceLevel < target && item.equipToHero != 0 && BagModel.Enhance(item) == BagEnhanceOutcome.Enhanced)
            {
                ledger.DiamondsOnEnhancements += Util.QueryEnhanceCost(item.enhanceLevel - 1);
                ledger.Enhancements++;
            }
            if (item.enhanceLevel >= target || item.equipToHero == 0) _planned.Remove(item);
            else return;
        }
        while (user.diamond >= Util.QueryEnhanceCost(0))
        {
            Equipment? best = null;
            double bestRatio = 0;
            foreach (var hero in HeroModel.heroList)
            {
                double before = _worth.Of(hero);
                var worn = hero.equipments;
                for (int slot = 0; slot < worn.Count; slot++)
                {
                    var item = worn[slot];
                    if (!Worth.IsWeapon(item) || item.enhanceLevel >= Util.QueryMaxEnhanceLevel(item.level)) continue;
                    int cost = Util.QueryEnhanceCost(item.enhanceLevel);
                    if (cost > user.diamond) continue;
                    double ratio = (_worth.With(hero, slot, item, item.enhanceLevel + 1) - before) / cost;
                    if (ratio <= bestRatio) continue;
                    bestRatio = ratio;
                    best = item;
                }
            }
            if (best is null) return;
            int price = Util.QueryEnhanceCost(best.enhanceLevel);
            if (BagModel.Enhance(best) != BagEnhanceOutcome.Enhanced) return;
            ledger.DiamondsOnEnhancements += price;
            ledger.Enhancements++;
        }
    }
}

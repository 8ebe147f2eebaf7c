using Game;

namespace Simulate;

/// <summary>
/// Spends soul stones in the shop as a player would who knows that every stone held also adds to
/// damage and kill gold: at one look, an automation once its price is at most half the stones
/// held then (it takes over a chore for good), and other perks' next levels, the cheapest first,
/// for at most a quarter of them in all. An automation bought is switched on at once; auto-rebirth is left alone, since
/// this player chooses the moment of a rebirth himself (<see cref="RebirthHabit"/>).
/// </summary>
internal sealed class PerkHabit
{
    public const double AutomationShare = 0.5;
    public const double PerkShare = 0.25;

    private static readonly AutomationKind[] Switched = { AutomationKind.Level, AutomationKind.Equip, AutomationKind.Sell };

    private readonly bool _enabled;
    private long _lookedAt = -1;

    public PerkHabit(bool enabled) => _enabled = enabled;

    /// <summary>Buys what the stones allow; returns the perk levels bought.</summary>
    public int Buy(Ledger ledger)
    {
        var rebirth = Global.rebirthModel;
        if (!_enabled || rebirth.soulStone <= 0 || rebirth.soulStone == _lookedAt) return 0;
        int bought = 0;
        long held = rebirth.soulStone;
        while (Cheapest(held, held - rebirth.soulStone) is { } perk && SoulShop.Buy(perk) == PerkPurchase.Bought)
        {
            bought++;
            ledger.PerkLevels++;
            ledger.StonesOnPerks += SoulShop.Info(perk).PriceAt(SoulShop.Level(perk) - 1);
        }
        foreach (var kind in Switched)
        {
            if (!AutoPlay.IsUnlocked(kind) || AutoPlay.IsActive(kind)) continue;
            AutoPlay.Switch(kind, true);
            // The sale's rule as this player sets it: every grade but the top one, at any level.
            // Auto-equip comes first in a round, so an item that beats a worn one is put on
            // before the sale could take it; a rule that kept more filled the bag for good.
            if (kind == AutomationKind.Sell) (rebirth.automation.sellGrade, rebirth.automation.sellLevelGap) = (ItemQuality.Highest - 1, 0);
        }
        _lookedAt = rebirth.soulStone;
        return bought;
    }

    // The cheapest next level the look still allows, given the stones it has spent already.
    private static PerkKind? Cheapest(long held, long spent)
    {
        PerkKind? best = null;
        long bestPrice = long.MaxValue;
        foreach (var info in SoulShop.Perks)
        {
            if (info.Kind == PerkKind.AutoRebirth) continue;
            int level = SoulShop.Level(info.Kind);
            if (level >= info.MaxLevel) continue;
            long price = info.PriceAt(level);
            double share = info.IsUnlock ? AutomationShare : PerkShare;
            if (spent + price > held * share || price >= bestPrice) continue;
            best = info.Kind;
            bestPrice = price;
        }
        return best;
    }
}

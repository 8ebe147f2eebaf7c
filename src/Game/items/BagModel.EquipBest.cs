namespace Game;

public partial class BagModel
{
    /// <summary>
    /// Puts the bag's best items on one hero, by <see cref="EquipWorth"/>: into free slots, or in
    /// place of a worn item (which goes back to the bag), one move at a time, each the one that
    /// adds most, while any still adds. The hero is never left worth less than before.
    /// </summary>
    public static List<EquipMove> EquipBest(Hero hero)
    {
        var moves = new List<EquipMove>();
        if (InRoster(hero)) Dress(hero, moves);
        return moves;
    }

    /// <summary>
    /// Puts the bag's best items on every hero of the roster, the strongest first (so the best
    /// items go where they are worth most), each as <see cref="EquipBest(Hero)"/>: only items of
    /// the bag move, never one from another hero, so no hero is left worth less than before.
    /// </summary>
    public static List<EquipMove> EquipBestAll()
    {
        var moves = new List<EquipMove>();
        var heroes = new List<(Hero Hero, double Worth)>(HeroModel.heroList.Count);
        foreach (var hero in HeroModel.heroList) heroes.Add((hero, EquipWorth.Of(hero)));
        heroes.Sort(static (a, b) => b.Worth.CompareTo(a.Worth));
        foreach (var (hero, _) in heroes)
        {
            if (!AnyWithStats()) break;
            Dress(hero, moves);
        }
        return moves;
    }

    private static void Dress(Hero hero, List<EquipMove> moves)
    {
        for (int guard = 0; guard <= 2 * equipmentList.Count + Define.MaxHeroEquipmentNum; guard++)
        {
            double now = EquipWorth.Of(hero);
            Equipment? best = null;
            double bestWorth = now + Math.Max(1e-9, Math.Abs(now) * 1e-12);
            foreach (var item in equipmentList)
            {
                if (item.baseProps.Count == 0) continue;
                EquipWorth.PlaceFor(hero, item, out _, out double worth);
                if (worth <= bestWorth) continue;
                bestWorth = worth;
                best = item;
            }
            if (best is null) return;
            EquipWorth.PlaceFor(hero, best, out var replaced, out _);
            if (replaced is not null) TakeOff(hero, replaced);
            if (Wear(hero, best) != BagWearOutcome.Worn) return;
            moves.Add(new EquipMove(hero, best, replaced));
        }
    }

    private static bool AnyWithStats()
    {
        foreach (var item in equipmentList)
            if (item.baseProps.Count > 0) return true;
        return false;
    }
}

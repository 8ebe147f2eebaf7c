namespace Game;

public partial class BagModel
{
    /// <summary>Ids of every catalogue item the player has ever had in the bag; saved with the bag.</summary>
    public static HashSet<int> everOwned
    {
        get => GameState.EverOwned.Value;
        set => GameState.EverOwned.Value = value;
    }

    /// <summary>Whether an item of this catalogue id was ever owned.</summary>
    public static bool EverOwned(int itemId) => everOwned.Contains(itemId);

    /// <summary>
    /// The best grade of each catalogue id among the items owned now (the bag and every hero's),
    /// into <paramref name="best"/>: the catalogue names an item in the colour of the best one held.
    /// </summary>
    public static void BestGradesOwned(Dictionary<int, int> best)
    {
        best.Clear();
        for (int i = 0; i < equipmentList.Count; i++) Keep(best, equipmentList[i]);
        foreach (var hero in HeroModel.heroList)
            for (int i = 0; i < hero.equipments.Count; i++) Keep(best, hero.equipments[i]);
    }

    private static void Keep(Dictionary<int, int> best, Equipment item)
    {
        if (!best.TryGetValue(item.id, out int grade) || item.qualityLevel > grade) best[item.id] = item.qualityLevel;
    }

    /// <summary>
    /// Adds what the player owns now (the bag and every hero's items) to the items ever owned. At
    /// every start, so a save from before the collection was kept starts it from today's possessions.
    /// </summary>
    public static void NoteOwnedNow()
    {
        for (int i = 0; i < equipmentList.Count; i++) everOwned.Add(equipmentList[i].id);
        foreach (var hero in HeroModel.heroList)
            for (int i = 0; i < hero.equipments.Count; i++) everOwned.Add(hero.equipments[i].id);
    }
}

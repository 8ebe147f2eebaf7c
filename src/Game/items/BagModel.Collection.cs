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

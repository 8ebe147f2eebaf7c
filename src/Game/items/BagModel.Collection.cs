namespace Game;

public partial class BagModel
{
    /// <summary>Ids of every catalogue item the player has ever had in the bag; saved with the bag.</summary>
    public static HashSet<int> everOwned
    {
        get => GameState.EverOwned.Value;
        set => GameState.EverOwned.Value = value;
    }

    /// <summary>
    /// The best grade ever held of each catalogue id; saved with the bag. The catalogue names an
    /// item in that grade's colour, also once the item is sold.
    /// </summary>
    public static Dictionary<int, int> bestGrades
    {
        get => GameState.BestGrades.Value;
        set => GameState.BestGrades.Value = value;
    }

    /// <summary>Whether an item of this catalogue id was ever owned.</summary>
    public static bool EverOwned(int itemId) => everOwned.Contains(itemId);

    /// <summary>The best grade ever held of this catalogue id, or -1 when none was.</summary>
    public static int BestGrade(int itemId) => bestGrades.TryGetValue(itemId, out int grade) ? grade : -1;

    /// <summary>
    /// Adds what the player owns now (the bag and every hero's items) to the items ever owned and
    /// their best grades. At every start, so a save from before they were kept starts them from
    /// today's possessions.
    /// </summary>
    public static void NoteOwnedNow()
    {
        for (int i = 0; i < equipmentList.Count; i++) NoteOwned(equipmentList[i]);
        foreach (var hero in HeroModel.heroList)
            for (int i = 0; i < hero.equipments.Count; i++) NoteOwned(hero.equipments[i]);
    }

    private static void NoteOwned(Equipment item)
    {
        everOwned.Add(item.id);
        if (!bestGrades.TryGetValue(item.id, out int grade) || item.qualityLevel > grade) bestGrades[item.id] = item.qualityLevel;
    }
}

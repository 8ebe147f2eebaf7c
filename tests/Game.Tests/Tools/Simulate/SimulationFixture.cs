using SQLite;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// A small static database for simulations: fifteen bosses of levels 1 to 8, the five kinds of
/// item at four levels, and one recipe that makes the level-4 weapon from level-1 items.
/// </summary>
internal static class SimulationFixture
{
    public const int BossCount = 15;

    public static string Write(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, "fixture.db");
        using var db = new SQLiteConnection(path);
        db.CreateTable<SpecialProp>();
        db.CreateTable<Formula>();
        db.CreateTable<Equipment>();
        db.CreateTable<Boss>();
        int[] levels = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8 };
        for (int i = 0; i < levels.Length; i++)
            db.Insert(new Boss { id = i + 1, level = levels[i], name = "魔王" + (i + 1), imgName = "dragon" });
        int id = 0;
        foreach (int level in new[] { 1, 4, 8, 12 })
            foreach (var type in Enum.GetValues<EquipmentType>())
                db.Insert(new Equipment { id = ++id, level = level, name = $"装备{id}", imgName = "dagger", type = type });
        // The level-4 weapon (id 6) from two level-1 weapons and a level-1 armour.
        db.Insert(new Formula { id = 1, itemID = 6, meterialID = 1 });
        db.Insert(new Formula { id = 2, itemID = 6, meterialID = 1 });
        db.Insert(new Formula { id = 3, itemID = 6, meterialID = 2 });
        return path;
    }
}

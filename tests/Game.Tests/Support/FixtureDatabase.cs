/*
 * Collects boss and equipment rows in memory through chainable calls, then writes them to a SQLite
 * file with WriteTo. Ids are given out in the order of the calls.
 */
using SQLite;

namespace Game.Tests.Support;

/// <summary>A small static database built row by row for one test.</summary>
public sealed class FixtureDatabase
{
    private readonly List<Boss> _bosses = new();
    private readonly List<Equipment> _equipment = new();

    /// <summary>Bosses 1..n in order, with these levels.</summary>
    public FixtureDatabase Bosses(params int[] levels)
    {
        foreach (int level in levels)
        {
            // Numbering continues across calls: after Bosses(5, 9), a call of Bosses(12) adds id
            // 3.
            int id = _bosses.Count + 1;
            _bosses.Add(new Boss { id = id, level = level, name = "魔王" + id, imgName = "dragon" });
        }
        return this;
    }

    public FixtureDatabase Item(int level, EquipmentType type, string? name = null)
    {
        int id = _equipment.Count + 1;
        _equipment.Add(new Equipment { id = id, level = level, name = name ?? "装备" + id, imgName = "dagger", type = type });
        return this;
    }

    public FixtureDatabase Items(int count, int level, EquipmentType type)
    {
        for (int i = 0; i < count; i++) Item(level, type);
        return this;
    }

    /// <summary>
    /// The path needs a directory part, since an empty one makes CreateDirectory throw.
    /// </summary>
    public void WriteTo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Disposed at the end of the method, so the file is closed before the caller opens it.
        using var connection = new SQLiteConnection(path);
        connection.CreateTable<Boss>();
        connection.CreateTable<Equipment>();
        // Formula and SpecialProp stay empty, but their tables exist, so queries on them find no
        // rows instead of failing.
        connection.CreateTable<Formula>();
        connection.CreateTable<SpecialProp>();
        connection.InsertAll(_bosses);
        connection.InsertAll(_equipment);
    }
}


namespace Game.Tests.Items;

/// <summary>
/// The recipes the combine tests are written against, in place of the shipped ones (which the
/// balance work retunes): 粗铁回旋镖 (6) from 新手砍刀 (1) twice and 新手大衣 (2) first, a recipe of
/// all nine slots, weapons made from the tier below. They name catalogue ids 1..75 only.
/// </summary>
internal static class FixtureRecipes
{
    public static readonly string File = Path.Combine(Repo.Root, "tests", "Game.Tests", "Items", "Fixtures", "Formula.csv");

    /// <summary>Replaces the recipes of the data-directory copy of the database (the packaged one is untouched).</summary>
    public static void Use(SqliteService db)
    {
        var rows = new List<Formula>();
        foreach (string line in System.IO.File.ReadLines(File).Skip(1))
        {
            if (line.Length == 0) continue;
            var f = line.Split(',');
            rows.Add(new Formula { id = int.Parse(f[0]), itemID = int.Parse(f[1]), meterialID = int.Parse(f[2]) });
        }
        db.con.DeleteAll<Formula>();
        db.con.InsertAll(rows);
    }
}

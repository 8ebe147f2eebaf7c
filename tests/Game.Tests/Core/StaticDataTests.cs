/*
 * Guards the static catalogue at its source: the CSV files under assets/data and the committed
 * database built from them. One test rebuilds the database and compares it with the committed one
 * table by table, so a CSV edited without a rebuild fails. Another checks the rules of the boss
 * list directly on the CSV rows, and a third feeds the builder broken Boss.csv texts that it must
 * refuse. Schema and Rows turn tables into text that can be compared.
 */
using DataBuilder;
using SQLite;

namespace Game.Tests.Core;

public class StaticDataTests : CoreTestBase
{
    private static readonly string Root = StaticDataBuilder.FindRepositoryRoot(AppContext.BaseDirectory);
    private static string CsvDirectory => Path.Combine(Root, "assets", "data");
    private static string CommittedDb => Path.Combine(Root, "assets", "data.db");

    // The pictures baked for the bosses (assets/Texture/Game/Boss/<name>.png).
    private static readonly HashSet<string> BossPictures = new()
    {
        "dragon", "dragon-face", "ogre", "goblin", "ghost", "skull", "alien-monster", "robot", "t-rex", "sauropod",
        "crocodile", "shark", "octopus", "spider", "scorpion", "wolf", "lion", "tiger-face", "bear", "boar",
        "snake", "bat", "owl", "eagle", "crab", "squid", "lizard", "lady-beetle", "cockroach", "mosquito",
        "mammoth", "bison", "rhinoceros", "gorilla", "hippopotamus", "water-buffalo", "skunk", "clown-face", "jack-o-lantern", "alien",
    };

    [Fact]
    public void The_committed_database_is_what_the_builder_makes_of_the_csv_sources()
    {
        string built = Path.Combine(DataDir, "built.db");
        StaticDataBuilder.Build(CsvDirectory, built);

        using var expected = new SQLiteConnection(built, SQLiteOpenFlags.ReadOnly);
        using var actual = new SQLiteConnection(CommittedDb, SQLiteOpenFlags.ReadOnly);
        // Columns and rows are compared instead of file bytes, because two SQLite files with the
        // same content can differ in their bytes.
        foreach (var table in new[] { "Boss", "Equipment", "Formula", "SpecialProp" })
        {
            Assert.Equal(Schema(expected, table), Schema(actual, table));
            Assert.Equal(Rows(expected, table), Rows(actual, table));
        }
    }

    [Fact]
    public void The_boss_table_runs_from_1_to_N_with_non_decreasing_levels_chinese_names_and_baked_pictures()
    {
        var bosses = StaticDataBuilder.ReadTable<Boss>(CsvDirectory, b => b.id);
        Assert.True(bosses.Count >= 100, $"{bosses.Count} bosses");
        Assert.Equal(Enumerable.Range(1, bosses.Count), bosses.Select(b => b.id));
        // Equal neighbours are allowed, so levels 1, 1, 2 pass; the next check rejects a list that
        // never rises.
        for (int i = 1; i < bosses.Count; i++) Assert.True(bosses[i].level >= bosses[i - 1].level, $"boss {bosses[i].id}");
        Assert.True(bosses[^1].level > bosses[0].level);
        Assert.Equal(1, bosses[0].level);
        // Hit points stay inside 64 bits up to level 512.
        Assert.True(bosses[^1].level <= 512);
        Assert.All(bosses, b => Assert.Matches(@"^[\u4e00-\u9fff]{2,6}$", b.name));
        Assert.Equal(bosses.Count, bosses.Select(b => b.name).Distinct().Count());
        Assert.All(bosses, b => Assert.Contains(b.imgName, BossPictures));
        // Every picture used is in the set, as checked above, so equal counts mean each of the 40
        // pictures is used by at least one boss.
        Assert.Equal(BossPictures.Count, bosses.Select(b => b.imgName).Distinct().Count());
    }

    /// <summary>
    /// Each pair is the text of Boss.csv and a fragment of the expected message: an id jumping from
    /// 1 to 3, id 1 repeated, an unknown hp column, a word where level needs a number, and a row
    /// shorter than its header.
    /// </summary>
    public static TheoryData<string, string> BrokenSources => new()
    {
        { "id,level,name,imgName\n1,1,甲,dragon\n3,3,乙,ogre\n", "without gaps" },
        { "id,level,name,imgName\n1,1,甲,dragon\n1,2,乙,ogre\n", "twice" },
        { "id,level,name,imgName,hp\n1,1,甲,dragon,5\n", "not a column" },
        { "id,level,name,imgName\n1,one,甲,dragon\n", "column level" },
        { "id,level,name\n1,1\n", "fields" },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void The_builder_refuses_broken_sources(string bossCsv, string message)
    {
        string sources = Path.Combine(DataDir, "csv");
        Directory.CreateDirectory(sources);
        // The other tables stay intact, so only Boss.csv can cause the refusal.
        foreach (var file in Directory.GetFiles(CsvDirectory, "*.csv")) File.Copy(file, Path.Combine(sources, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(sources, "Boss.csv"), bossCsv);

        var e = Assert.Throws<InvalidDataException>(() => StaticDataBuilder.Build(sources, Path.Combine(DataDir, "x.db")));
        Assert.Contains(message, e.Message);
        // A refused build must leave nothing at the target path that could be taken for a
        // database.
        Assert.False(File.Exists(Path.Combine(DataDir, "x.db")));
    }

    private static string Schema(SQLiteConnection db, string table) =>
        string.Join(" ", db.GetTableInfo(table).Select(c => c.Name));

    /// <summary>
    /// Makes one string per row, in id order, by joining the SQL quote() of each column with a bar,
    /// for example 1|1|'甲'|'dragon'. quote() keeps the number 1 apart from the text '1' and writes
    /// NULL as a word; a bare NULL would turn the whole joined row into NULL.
    /// </summary>
    private static List<string> Rows(SQLiteConnection db, string table)
    {
        var columns = db.GetTableInfo(table).Select(c => $"quote({c.Name})");
        return db.QueryScalars<string>($"select {string.Join(" || '|' || ", columns)} from {table} order by id");
    }
}

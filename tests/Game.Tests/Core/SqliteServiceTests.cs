/*
 * Runs SqliteService against real database files. Constructing the service copies the packaged
 * data.db into the data directory and opens that copy, so the tests can delete rows, drop tables
 * and run raw SQL through db.con without touching the package. They cover the copying, the lookups
 * and level queries, the independence of returned rows, the re-creation of missing tables and the
 * column lists.
 */
namespace Game.Tests.Core;

public class SqliteServiceTests : CoreTestBase
{
    private string DataCopy => Path.Combine(DataDir, "data.db");

    [Fact]
    public void Every_start_copies_the_packaged_database_over_whatever_was_there()
    {
        // Plain text is no database, so anything left of it would show in the byte comparison.
        File.WriteAllText(DataCopy, "an older copy that must go");
        var db = new SqliteService("data.db");
        // Closed before the bytes are compared, so that the open connection does not hold the
        // file.
        db.con.Close();

        Assert.Equal(File.ReadAllBytes(Path.Combine(PackagedAssets, "data.db")), File.ReadAllBytes(DataCopy));
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
        Assert.Equal(new[] { "Database not in Persistent path", "Database written" },
            global::Engine.Hosting.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Database", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_catalogue_queries_read_the_tables()
    {
        var db = new SqliteService("data.db");
        int bosses = db.getCount<Boss>();
        Assert.True(bosses >= 100);
        // Ids run from 1 to the count without gaps, which is why bosses + 1 below is certain to be
        // an id with no row.
        Assert.Equal(Enumerable.Range(1, bosses), db.FindAll<Boss>().Select(b => b.id));
        Assert.Equal(db.GetBoss(3).name, db.Table<Boss>().Where(b => b.id == 3).First().name);
        Assert.Throws<InvalidOperationException>(() => db.GetBoss(bosses + 1));

        // The data-directory copy is writable: empty the catalogue and fill it with rows of our own
        // that check the SQL queries and their bounds.
        db.con.DeleteAll<Equipment>();
        db.con.DeleteAll<Formula>();
        // The two lookups differ on a missing id: FindEquipment returns null, GetEquipment throws.
        Assert.Null(db.FindEquipment(1));
        Assert.Throws<InvalidOperationException>(() => db.GetEquipment(1));

        db.con.InsertAll(new[]
        {
            new Equipment { id = 1, level = 5, name = "铁剑", imgName = "sword", type = EquipmentType.Weapon },
            new Equipment { id = 2, level = 15, name = "皮甲", imgName = "armor", type = EquipmentType.Armor },
            new Equipment { id = 3, level = 16, name = "戒指", imgName = "ring", type = EquipmentType.Ring },
        });
        db.con.InsertAll(new[]
        {
            new Formula { id = 1, itemID = 3, meterialID = 1 },
            new Formula { id = 2, itemID = 3, meterialID = 2 },
            new Formula { id = 3, itemID = 2, meterialID = 1 },
        });
        // Both bounds are inclusive: 5 to 15 takes levels 5 and 15 but not 16, and 6 to 16 drops
        // level 5.
        Assert.Equal(new[] { 1, 2 }, db.QueryEquipmentByLevel(5, 15).Select(e => e.id));
        Assert.Equal(new[] { 2, 3 }, db.QueryEquipmentByLevel(6, 16).Select(e => e.id));
        var armor = db.GetEquipment(2);
        // enhanceLevel, equipToHero, isLock and baseProps are not columns, so a row read from the
        // table has their defaults, with baseProps empty and not null.
        Assert.Equal((EquipmentType.Armor, 0, 0, false), (armor.type, armor.enhanceLevel, armor.equipToHero, armor.isLock));
        Assert.Empty(armor.baseProps);
        // Item 3 has two formula rows but appears once, so there is one result per item. Sorting
        // keeps the test independent of the order of groups.
        Assert.Equal(new[] { 2, 3 }, db.QueryFormulaGroups().Select(f => f.itemID).OrderBy(i => i));
        Assert.Equal(new[] { 1, 2 }, db.QueryFormulas(3).Select(f => f.meterialID));
    }

    [Fact]
    public void Rows_asked_for_by_id_are_copies_of_their_own_and_changes_through_the_connection_are_read()
    {
        var db = new SqliteService("data.db");
        var boss = db.GetBoss(3);
        string name = boss.name;
        boss.name = "改过的名字";
        boss.hp = 5;
        // hp is not a column either, so a fresh boss has 0; a 5 here would mean the changed object
        // was handed out again.
        Assert.Equal((name, 0L), (db.GetBoss(3).name, db.GetBoss(3).hp));
        Assert.NotSame(db.FindBoss(3), db.FindBoss(3));

        var item = db.GetEquipment(1);
        item.baseProps[PropType.Attack] = 99;
        item.enhanceLevel = 4;
        Assert.Empty(db.GetEquipment(1).baseProps);
        Assert.Equal(0, db.GetEquipment(1).enhanceLevel);

        int bosses = db.getCount<Boss>();
        // These statements go past the service's own methods, so a lookup answering from rows
        // remembered earlier would fail the checks below.
        db.con.Execute("delete from Boss where id = 3");
        db.con.Execute("update Equipment set name = '新名字' where id = 1");
        Assert.Null(db.FindBoss(3));
        Assert.Equal(bosses - 1, db.getCount<Boss>());
        Assert.Equal("新名字", db.GetEquipment(1).name);
    }

    [Fact]
    public void CreateDB_keeps_the_rows_of_existing_tables_and_creates_missing_ones()
    {
        var db = new SqliteService("data.db");
        int before = db.getCount<Boss>();
        // Dropping one table gives CreateDB both cases at once: SpecialProp must come back empty
        // while Boss keeps its rows.
        db.con.Execute("drop table SpecialProp");
        db.CreateDB();
        Assert.Equal(before, db.getCount<Boss>());
        Assert.Equal(0, db.getCount<SpecialProp>());
        Assert.Equal(new[] { "Boss", "Equipment", "Formula", "SpecialProp" },
            db.con.QueryScalars<string>("select name from sqlite_master where type = 'table' order by name"));
    }

    [Fact]
    public void The_columns_are_the_record_properties_the_game_reads()
    {
        var db = new SqliteService("data.db");
        // Names are joined in table order, so a column that is added, removed or moved changes the
        // string.
        string Columns(string table) => string.Join(" ", db.con.GetTableInfo(table).Select(c => c.Name));
        Assert.Equal("id level name imgName", Columns("Boss"));
        Assert.Equal("id level name imgName type", Columns("Equipment"));
        Assert.Equal("id itemID meterialID", Columns("Formula"));
        Assert.Equal("id itemID type num", Columns("SpecialProp"));
    }
}


/*
 * Reads Equipment.csv and Boss.csv straight from the assets directory, so mistakes in the data
 * fail here without a database or a running game. Rows parses the catalogue afresh for each test
 * and keeps the line number of every row, which the failure messages quote. The tests then compare
 * those rows with the baked picture list and with the boss levels.
 */
namespace Game.Tests.Items;

/// <summary>Checks the equipment catalogue source against the pictures and the boss levels it must serve.</summary>
public class EquipmentCatalogueTests
{
    private const string Header = "id,level,name,imgName,type";

    private sealed record Row(int Line, int Id, int Level, string Name, string ImgName, EquipmentType Type);

    private static string CsvPath => Path.Combine(AssetFiles.AssetsDir, "data", "Equipment.csv");

    private static List<Row> Rows()
    {
        var lines = File.ReadAllLines(CsvPath);
        Assert.Equal(Header, lines[0]);
        var rows = new List<Row>();
        for (int i = 1; i < lines.Length; i++)
        {
            // Blank lines are skipped but still counted by i, so the reported numbers match the
            // file.
            if (lines[i].Length == 0) continue;
            // A plain split without quoting: a comma inside a name gives a sixth cell and fails
            // the check below.
            var cells = lines[i].Split(',');
            Assert.True(cells.Length == 5, $"line {i + 1}: five cells expected");
            rows.Add(new Row(i + 1, int.Parse(cells[0]), int.Parse(cells[1]), cells[2], cells[3], (EquipmentType)int.Parse(cells[4])));
        }
        return rows;
    }

    [Fact]
    public void Ids_run_from_one_without_gaps()
    {
        var rows = Rows();
        // Compares in order, so shuffled or repeated ids fail as well as missing ones.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Id));
    }

    [Fact]
    public void Every_row_names_a_baked_picture_of_its_own_kind()
    {
        var kinds = AssetFiles.KindRows().ToDictionary(r => r.Cells[0], r => Enum.Parse<EquipmentType>(r.Cells[1]));
        foreach (var row in Rows())
        {
            // The cast in Rows accepts any integer, so an undefined type is only caught here.
            Assert.True(Enum.IsDefined(row.Type), $"line {row.Line}: type {(int)row.Type}");
            Assert.True(kinds.TryGetValue(row.ImgName, out var kind), $"line {row.Line}: {row.ImgName} is not a baked picture");
            Assert.Equal(row.Type, kind);
            Assert.True(File.Exists(AssetFiles.PngFor("Texture/Game/Item/Equipment/" + row.ImgName)), $"line {row.Line}: picture missing");
        }
    }

    [Fact]
    public void Names_are_chinese_and_unique()
    {
        var rows = Rows();
        // Only characters from U+4E00 to U+9FFF pass, which rules out Latin letters, digits and
        // spaces.
        Assert.All(rows, r => Assert.True(r.Name.Length >= 2 && r.Name.All(c => c >= 0x4E00 && c <= 0x9FFF), $"line {r.Line}: {r.Name}"));
        Assert.Equal(rows.Count, rows.Select(r => r.Name).Distinct().Count());
    }

    [Fact]
    public void Every_boss_level_window_holds_all_five_kinds()
    {
        var rows = Rows();
        foreach (int bossLevel in BossLevels())
        {
            // The window includes both ends: boss level 10 takes items of levels 10 to 20.
            var kinds = rows.Where(r => r.Level >= bossLevel && r.Level <= bossLevel + 10).Select(r => r.Type).Distinct().Count();
            Assert.True(kinds == 5, $"boss level {bossLevel}: only {kinds} kinds can drop");
        }
    }

    private static IEnumerable<int> BossLevels()
    {
        var lines = File.ReadAllLines(Path.Combine(AssetFiles.AssetsDir, "data", "Boss.csv"));
        // The column is found by its heading, so Boss.csv may reorder its columns; IndexOf gives
        // -1 when it is absent.
        int levelColumn = Array.IndexOf(lines[0].Split(','), "level");
        Assert.True(levelColumn >= 0, "Boss.csv has no level column");
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => int.Parse(l.Split(',')[levelColumn])).ToList();
    }
}

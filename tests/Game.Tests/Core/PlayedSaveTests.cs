using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Game.Tests.Core;

/// <summary>
/// Saves written by the game as players played it (a window session, three simulated days) keep
/// loading, every member as the file has it, with nothing to repair.
/// </summary>
public class PlayedSaveTests : SessionTestBase
{
    public static readonly string FixtureDir = Path.Combine(AppContext.BaseDirectory, "Core", "Fixtures");

    public static TheoryData<string> Fixtures => new() { "played-3-days.save", "played-window.save", "played-reborn.save" };

    /// <summary>Opens the database and loads the fixture as the save, without the rest of a start-up.</summary>
    internal void LoadFixture(string name)
    {
        File.Copy(Path.Combine(FixtureDir, name), SavePath, overwrite: true);
        Global.db = new SqliteService(GameSession.DatabaseName);
        Assert.True(Util.loadSave());
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_played_save_loads_field_for_field_with_nothing_repaired(string name)
    {
        LoadFixture(name);

        Assert.Null(Util.saveStore.LoadProblem);
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(FixtureDir, name)));
        var entries = document.RootElement.GetProperty("entries");
        Same(entries.GetProperty("user"), Global.userModel, "user");
        Same(entries.GetProperty("hero"), Global.heroModel, "hero");
        Same(entries.GetProperty("boss"), Global.bossModel, "boss");
        Same(entries.GetProperty("building"), Global.buildingModel, "building");
        Same(entries.GetProperty("bag"), Global.bagModel, "bag");
        Same(entries.GetProperty("recruit"), Global.recruitModel, "recruit");
        Assert.Empty(SaveConsistency.Problems());
    }

    // A save from before the tower, at the last boss: the tower is closed and nothing stands on a
    // floor, and the next kill of the last boss opens it beside the last boss, which comes back.
    [Fact]
    public void A_save_from_before_the_tower_loads_closed_and_the_next_last_boss_kill_opens_it()
    {
        LoadFixture("played-reborn.save");
        var bosses = Global.bossModel;
        Assert.Equal((0, false, 0, 0), (bosses.towerFloor, bosses.towerEntered, bosses.towerRecord, bosses.curBossInfo!.floor));
        Assert.False(bosses.TowerOpen);
        Assert.Equal(TowerRule.LastBossLevel, bosses.RecordLevel());

        bosses.bornBoss();
        Assert.True(bosses.TowerOpen);
        Assert.Equal((120, 0), (bosses.curBossInfo!.id, bosses.curBossInfo.floor));
    }

    // The game as loaded and saved again at once gives exactly the bytes the game wrote for it
    // when every member was still written by hand (kept as "*.written"): a change of member
    // order, of a number's or a text's form shows here.
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_played_save_written_again_is_the_same_bytes_as_before(string name)
    {
        LoadFixture(name);
        Util.saveEnabled = true;

        Assert.True(Util.writeSave());

        string expected = File.ReadAllText(Path.Combine(FixtureDir, name + ".written"));
        Assert.Equal(expected, File.ReadAllText(SavePath));
    }

    // Every member the file names, compared by name with the loaded object's field or property
    // (class-wide ones included), recursively: the file is the expectation, not the reader.
    private static void Same(JsonElement json, object? value, string path)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Null:
                Assert.Null(value);
                return;
            case JsonValueKind.Object when value is IDictionary dictionary:
                Assert.True(json.EnumerateObject().Count() == dictionary.Count, path + ": entry count");
                foreach (var entry in json.EnumerateObject())
                {
                    object? key = dictionary.Keys.Cast<object>().FirstOrDefault(k =>
                        Convert.ToInt32(k, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) == entry.Name);
                    Assert.True(key is not null, $"{path}[{entry.Name}] missing");
                    Same(entry.Value, dictionary[key!], $"{path}[{entry.Name}]");
                }
                return;
            case JsonValueKind.Object:
                Assert.NotNull(value);
                foreach (var member in json.EnumerateObject())
                    Same(member.Value, MemberValue(value!, member.Name, path), path + "." + member.Name);
                return;
            case JsonValueKind.Array when value is HashSet<int> set:
                Assert.Equal(json.EnumerateArray().Select(e => e.GetInt32()).Order(), set.Order());
                return;
            case JsonValueKind.Array:
                var list = Assert.IsAssignableFrom<IList>(value);
                Assert.True(json.GetArrayLength() == list.Count, path + ": length");
                int i = 0;
                foreach (var item in json.EnumerateArray()) Same(item, list[i], $"{path}[{i++}]");
                return;
            case JsonValueKind.String when value is DateTime time:
                Assert.Equal(DateTime.Parse(json.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), time);
                return;
            case JsonValueKind.String:
                Assert.Equal(json.GetString(), value);
                return;
            case JsonValueKind.True or JsonValueKind.False:
                Assert.Equal(json.GetBoolean(), value);
                return;
            default:
                Assert.True(json.GetInt64() == (value is BigNum amount ? (long)amount : Convert.ToInt64(value, CultureInfo.InvariantCulture)), $"{path}: {json.GetInt64()} != {value}");
                return;
        }
    }

    private static object? MemberValue(object owner, string name, string path)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var type = owner.GetType();
        if (type.GetField(name, Any) is { } field) return field.GetValue(field.IsStatic ? null : owner);
        if (type.GetProperty(name, Any) is { } property) return property.GetValue(property.GetMethod!.IsStatic ? null : owner);
        Assert.Fail($"{path}: the loaded {type.Name} has no member {name}");
        return null;
    }
}

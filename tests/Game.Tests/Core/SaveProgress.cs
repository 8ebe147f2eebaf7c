/*
 * Renders a player's progress as lines of text in two independent ways, so that a test can compare
 * a save file with the loaded game by plain string equality. FromFile walks the raw JSON without
 * the game's loader, while FromGame reads the static models, which must already be loaded. Both
 * write the same labels in the same order through Line, and the paired ItemOf and Props overloads
 * bring items and property tables to one format. A member added on one side must be added at the
 * same place on the other, or equal progress gives unequal texts.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Tests.Core;

/// <summary>
/// A player's progress as one text, read straight from a save file's JSON or from the loaded
/// game, member by member and each on its own: heroes and what they wear, the bag, gold, diamonds,
/// soul stones and rebirths, buildings, grades and the statistics. Two equal texts mean nothing
/// of the progress was lost or changed.
/// </summary>
internal static class SaveProgress
{
    /// <summary>
    /// GetProperty throws when a name is missing, so a file lacking one of these entries fails here
    /// instead of yielding a shorter text.
    /// </summary>
    public static string FromFile(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var e = document.RootElement.GetProperty("entries");
        var text = new StringBuilder();
        var user = e.GetProperty("user");
        Line(text, "gold", user.GetProperty("money").GetInt64());
        Line(text, "diamonds", user.GetProperty("diamond").GetInt64());
        var rebirth = e.GetProperty("rebirth");
        Line(text, "rebirth", $"{rebirth.GetProperty("rebirthCount").GetInt32()} {rebirth.GetProperty("soulStone").GetInt64()} {rebirth.GetProperty("bestBossID").GetInt32()}");
        foreach (var hero in e.GetProperty("hero").GetProperty("heroList").EnumerateArray())
        {
            // Heroes keep their list order, so a changed order counts as changed progress. Worn
            // items follow their hero's line, which is what ties them to it.
            Line(text, "hero", $"{hero.GetProperty("id").GetInt32()} {hero.GetProperty("name").GetString()} {hero.GetProperty("level").GetInt32()} {Props(hero.GetProperty("baseProp"))}");
            foreach (var item in hero.GetProperty("equipments").EnumerateArray()) Line(text, "  worn", ItemOf(item));
        }
        foreach (var item in e.GetProperty("bag").GetProperty("equipmentList").EnumerateArray()) Line(text, "bag", ItemOf(item));
        foreach (var plot in e.GetProperty("building").GetProperty("buildings").EnumerateArray())
            Line(text, "plot", $"{plot.GetProperty("id").GetInt32()} {plot.GetProperty("level").GetInt32()} {plot.GetProperty("status").GetInt32()} {plot.GetProperty("type").GetInt32()}");
        var s = e.GetProperty("stats");
        // "R" writes a double so that it reads back to the same value: 0.1 and 0.10 in the file
        // both become "0.1".
        Line(text, "stats", string.Join(" ", new[]
        {
            s.GetProperty("playSeconds").GetDouble().ToString("R", CultureInfo.InvariantCulture),
            N(s, "kills"), N(s, "goldEarned"), N(s, "goldSpent"), N(s, "diamondsEarned"), N(s, "diamondsSpent"), N(s, "itemsFound"),
            N(s, "itemsSold"), N(s, "itemsCombined"), N(s, "enhancements"), N(s, "highestHit"), s.GetProperty("highestHitHero").GetString(),
        }));
        // JSON names are text, and sorted as text "10" would come before "2". Parsing them gives
        // the numeric order that FromGame gets from its keys.
        foreach (var kills in s.GetProperty("killsByBoss").EnumerateObject().OrderBy(k => int.Parse(k.Name, CultureInfo.InvariantCulture)))
            Line(text, "killed", $"{kills.Name} {kills.Value.GetInt32()}");
        foreach (var line in s.GetProperty("damageByHero").EnumerateArray().OrderBy(l => l.GetProperty("heroID").GetInt32()))
            Line(text, "damage", $"{line.GetProperty("heroID").GetInt32()} {line.GetProperty("name").GetString()} {line.GetProperty("total").GetInt64()}");
        return text.ToString();
    }

    public static string FromGame()
    {
        var text = new StringBuilder();
        Line(text, "gold", Global.userModel.money);
        Line(text, "diamonds", Global.userModel.diamond);
        var rebirth = Global.rebirthModel;
        Line(text, "rebirth", $"{rebirth.rebirthCount} {rebirth.soulStone} {rebirth.bestBossID}");
        foreach (var hero in HeroModel.heroList)
        {
            // Keys are cast to int because the file names properties by number; an uncast enum
            // would print its name.
            Line(text, "hero", $"{hero.id} {hero.name} {hero.level} {Props(hero.baseProp.ToDictionary(p => (int)p.Key, p => p.Value))}");
            foreach (var item in hero.equipments) Line(text, "  worn", ItemOf(item));
        }
        foreach (var item in BagModel.equipmentList) Line(text, "bag", ItemOf(item));
        foreach (var plot in BuildingModel.buildings) Line(text, "plot", $"{plot.id} {plot.level} {(int)plot.status} {(int)plot.type}");
        var s = Global.statsModel!;
        // A null highestHitHero joins as an empty string here and in FromFile alike, since
        // GetString returns null for a JSON null.
        Line(text, "stats", string.Join(" ", new object[]
        {
            s.playSeconds.ToString("R", CultureInfo.InvariantCulture), s.kills, s.goldEarned, s.goldSpent, s.diamondsEarned, s.diamondsSpent,
            s.itemsFound, s.itemsSold, s.itemsCombined, s.enhancements, s.highestHit, s.highestHitHero,
        }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
        foreach (var kills in s.killsByBoss.OrderBy(k => k.Key)) Line(text, "killed", $"{kills.Key} {kills.Value}");
        foreach (var line in s.damageByHero.Values.OrderBy(l => l.heroID)) Line(text, "damage", $"{line.heroID} {line.name} {line.total}");
        return text.ToString();
    }

    private static string N(JsonElement owner, string name) => owner.GetProperty(name).GetInt64().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The order of members has to match the Equipment overload below exactly, as only the finished
    /// strings are compared.
    /// </summary>
    private static string ItemOf(JsonElement i) =>
        $"{i.GetProperty("id").GetInt32()} {i.GetProperty("level").GetInt32()} {i.GetProperty("name").GetString()} {i.GetProperty("enhanceLevel").GetInt32()} " +
        $"{i.GetProperty("type").GetInt32()} grade {i.GetProperty("qualityLevel").GetInt32()} on {i.GetProperty("equipToHero").GetInt32()} " +
        $"{i.GetProperty("isLock").GetBoolean()} {Props(i.GetProperty("baseProps"))}";

    private static string ItemOf(Equipment i) =>
        $"{i.id} {i.level} {i.name} {i.enhanceLevel} {(int)i.type} grade {i.qualityLevel} on {i.equipToHero} {i.isLock} " +
        Props(i.baseProps.ToDictionary(p => (int)p.Key, p => p.Value));

    /// <summary>
    /// Names must be whole numbers, and a name occurring twice makes ToDictionary throw, so a
    /// doubled property cannot pass unnoticed.
    /// </summary>
    private static string Props(JsonElement table) =>
        Props(table.EnumerateObject().ToDictionary(p => int.Parse(p.Name, CultureInfo.InvariantCulture), p => p.Value.GetInt64()));

    /// <summary>
    /// Sorting by key removes the source's own order from the comparison: {2:30, 1:5} becomes
    /// "1:5,2:30". An empty table gives an empty string.
    /// </summary>
    private static string Props(Dictionary<int, long> table) =>
        string.Join(",", table.OrderBy(p => p.Key).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}:{p.Value}")));

    /// <summary>
    /// The line end is a fixed '\n' and the culture invariant, so the text does not vary with the
    /// machine.
    /// </summary>
    private static void Line(StringBuilder text, string what, object value) =>
        text.Append(what).Append(' ').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
}

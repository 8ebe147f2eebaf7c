using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>
/// What no save of a real game holds, refused before the save is loaded: names far longer than the
/// game ever gives, more items than the bag's places and the heroes' slots together, negative gold or
/// diamonds. The bound on names is generous: older versions took names without the naming field's cap.
/// </summary>
public static class SaveImportLimits
{
    public const int MaxNameLength = SaveBounds.NameLength;
    public const int SlotsPerHero = 4;

    /// <summary>Null when nothing is out of bounds; else the reason, in the player's words.</summary>
    public static string? Problem(JsonElement entries)
    {
        var user = entries.GetProperty("user");
        if (user.TryGetProperty("diamond", out var d) && d.ValueKind == JsonValueKind.Number && d.TryGetInt64(out long n) && n < 0)
            return "钻石是负数，存档已被改坏。";
        // Gold is a plain integer or, past the 64-bit range, a text such as "1.2e400"; anything
        // else in a text (NaN, an infinity, letters) is no save of this game.
        if (user.TryGetProperty("money", out var m))
        {
            if (m.ValueKind == JsonValueKind.Number && m.TryGetInt64(out long gold) && gold < 0) return "金币是负数，存档已被改坏。";
            if (m.ValueKind == JsonValueKind.String)
            {
                if (!BigNum.TryParse(m.GetString(), out var big) || big.IsExact) return "金币不是数字，存档已被改坏。";
                if (big.Sign < 0) return "金币是负数，存档已被改坏。";
            }
        }

        var heroes = List(entries.GetProperty("hero"), "heroList");
        var recruits = List(entries.GetProperty("recruit"), "waitRecruitHeros");
        var bag = List(entries.GetProperty("bag"), "equipmentList");

        int worn = 0;
        foreach (var hero in heroes.Concat(recruits))
        {
            if (TooLong(hero)) return "英雄名字过长，不是本游戏的存档。";
            var equipments = List(hero, "equipments");
            if (heroes.Contains(hero)) worn += equipments.Count;
            foreach (var item in equipments)
                if (TooLong(item)) return "装备名字过长，不是本游戏的存档。";
        }
        foreach (var item in bag)
            if (TooLong(item)) return "装备名字过长，不是本游戏的存档。";

        int places = Define.MaxGridCount + SlotsPerHero * heroes.Count;
        if (bag.Count + worn > places)
            return string.Format(CultureInfo.InvariantCulture, "装备数量 {0} 超过背包和英雄能放的 {1} 件。", bag.Count + worn, places);
        return null;
    }

    // The elements of an array member; nothing when the member is missing or not a list (the load says so).
    private static List<JsonElement> List(JsonElement owner, string member)
    {
        var list = new List<JsonElement>();
        if (owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(member, out var array) && array.ValueKind == JsonValueKind.Array)
            foreach (var e in array.EnumerateArray()) list.Add(e);
        return list;
    }

    private static bool TooLong(JsonElement record) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty("name", out var name) &&
        name.ValueKind == JsonValueKind.String && name.GetString()!.Length > MaxNameLength;
}

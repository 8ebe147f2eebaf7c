using System.Text.Json;

namespace Game;

/// <summary>
/// What a player tells two saves apart by: gold, the boss being fought, the number of heroes and
/// when it was written. Read straight from a file's entries, or from the running game.
/// </summary>
public sealed record SaveFacts(BigNum Gold, int BossLevel, int Heroes, DateTime SavedAt)
{
    /// <summary>The running game's state now.</summary>
    public static SaveFacts Running() => new(
        Global.userModel.money,
        Global.bossModel.curBossInfo?.level ?? 0,
        HeroModel.heroList.Count,
        DateTimeOffset.FromUnixTimeSeconds(Math.Max(0, Util.NowUnixSeconds())).LocalDateTime);

    /// <summary>The facts of a save document; null when it does not read as one.</summary>
    public static SaveFacts? Read(byte[]? bytes)
    {
        if (!Backups.IsGoodDocument(bytes)) return null;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var entries = document.RootElement.GetProperty("entries");
            var user = entries.GetProperty("user");
            BigNum gold = user.TryGetProperty("money", out var money) ? SaveValues.Big.Read(money) : 0;
            var savedAt = DateTime.MinValue;
            if (user.TryGetProperty("lastSaveTime", out var saved) && saved.GetInt64() is > 0 and < 253_402_300_799)
                savedAt = DateTimeOffset.FromUnixTimeSeconds(saved.GetInt64()).LocalDateTime;
            int level = entries.GetProperty("boss").TryGetProperty("curBossInfo", out var boss) && boss.ValueKind == JsonValueKind.Object
                        && boss.TryGetProperty("level", out var bossLevel) ? bossLevel.GetInt32() : 0;
            int heroes = entries.GetProperty("hero").TryGetProperty("heroList", out var list) && list.ValueKind == JsonValueKind.Array
                ? list.GetArrayLength() : 0;
            return new SaveFacts(gold, level, heroes, savedAt);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }
}

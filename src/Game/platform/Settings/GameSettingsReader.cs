using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Reads the deployment sections of settings.json one at a time, so one broken section costs only
/// itself: it falls back to its defaults and is named in <see cref="Broken"/>. In text lists and in
/// the gift-code table an entry that is not what it should be is skipped with a log line (never its
/// value: the codes are secrets of a kind). Gift codes are stored upper-case, as they are redeemed.
/// </summary>
internal sealed class GameSettingsReader
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public GameSettings Settings { get; } = new();

    /// <summary>Sections that could not be read and hold their defaults.</summary>
    public List<string> Broken { get; } = new();

    public GameSettingsReader(JsonObject root)
    {
        foreach (var property in typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite) continue;
            // A member left out, or written as null, keeps its default.
            if (!root.TryGetPropertyValue(property.Name, out var node) || node is null) continue;
            object? value = property.Name == nameof(GameSettings.giftCodes) ? GiftCodes(node)
                : property.PropertyType == typeof(List<string>) ? Texts(property.Name, node)
                : Section(property.PropertyType, node);
            if (value is null) Broken.Add(property.Name);
            else property.SetValue(Settings, value);
        }
        foreach (var name in Broken) Log.Warning($"设置文件的 {name} 部分无效，使用默认值");
    }

    private static object? Section(Type type, JsonNode node)
    {
        try
        {
            return node.Deserialize(type, Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static List<string>? Texts(string section, JsonNode node)
    {
        if (node is not JsonArray array) return null;
        var list = new List<string>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            if (Text(array[i]) is { } text) list.Add(text);
            else Log.Warning($"设置文件 {section} 第{i + 1}项不是文字，已跳过");
        }
        return list;
    }

    private static List<GiftCodeSetting>? GiftCodes(JsonNode node)
    {
        if (node is not JsonArray array) return null;
        var list = new List<GiftCodeSetting>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonObject entry && Text(entry["code"]) is { Length: > 0 } code && Whole(entry["diamonds"]) is { } diamonds)
                list.Add(new GiftCodeSetting { code = code.ToUpperInvariant(), diamonds = diamonds });
            else
                Log.Warning($"设置文件 giftCodes 第{i + 1}项无效（需要文字 code 与整数 diamonds），已跳过");
        }
        return list;
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    private static int? Whole(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int n) ? n : null;
}

using System.Text;
using System.Text.Json;
using Engine.Hosting;

namespace Game;

/// <summary>Small string preferences (the player's chosen name under "heroName") in preferences.json.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static string FilePath => Path.Combine(DataDirectory.Path, FileName);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key (or the file) is absent.</summary>
    public static string GetString(string key, string fallback = "")
    {
        var values = Read();
        return values.TryGetValue(key, out var value) ? value : fallback;
    }

    public static void SetString(string key, string value)
    {
        var values = Read();
        values[key] = value;
        AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values)));
    }

    private static Dictionary<string, string> Read()
    {
        string path = FilePath;
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? new Dictionary<string, string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Losing a preference is harmless: the game asks again or uses its default.
            Log.Warning("偏好设置无法读取: " + e.GetType().Name);
            return new Dictionary<string, string>();
        }
    }
}

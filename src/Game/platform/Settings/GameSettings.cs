using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Deployment settings from settings.json in the data directory, created with the shipped
/// defaults on a first start. The values (gift codes, ids) are never written to the log.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public List<string> ntpServers { get; set; } = new(Define.ShippedNTPServers);
    public string qqGroupId { get; set; } = Define.ShippedQQGroupID;
    public List<string> advertPlacementIds { get; set; } = new()
    {
        "ad-reward-diamond-1", "ad-reward-diamond-2", "ad-reward-diamond-3",
        "ad-reward-equip-1", "ad-reward-equip-2", "ad-reward-equip-3",
        "ad-reward-offline-1", "ad-reward-offline-2", "ad-reward-recruit-1",
    };
    public string crashReporterAppId { get; set; } = "idleheroes-desktop-7f3a21";
    public List<GiftCodeSetting> giftCodes { get; set; } = ShippedGiftCodes();
    public WindowSetting window { get; set; } = new();
    public AdProviderSetting ads { get; set; } = new();

    /// <summary>The settings of this start (loaded by <see cref="Load"/>; the shipped defaults before).</summary>
    public static GameSettings Current { get; private set; } = new();

    /// <summary>
    /// Reads settings.json from the data directory, writing the defaults first when it does not
    /// exist, and puts the deployment tables in place. An unreadable file is left alone and the
    /// defaults are used; a broken section alone falls back to its defaults (the file is copied aside first).
    /// </summary>
    public static GameSettings Load()
    {
        string path = Path.Combine(DataDirectory.Path, FileName);
        GameSettings settings;
        if (!File.Exists(path))
        {
            settings = new GameSettings();
            try
            {
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(settings, Options)));
                Log.Info("已创建默认设置文件");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("设置文件无法写入: " + e.Message);
            }
        }
        else
        {
            settings = ReadExisting(path);
        }
        Apply(settings);
        return settings;
    }

    private static GameSettings ReadExisting(string path)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllBytes(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }) as JsonObject;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("设置文件无法读取，使用默认设置: " + e.GetType().Name);
            return new GameSettings();
        }
        if (root is null)
        {
            Log.Error("设置文件无法读取，使用默认设置: not an object");
            return new GameSettings();
        }
        var reader = new GameSettingsReader(root);
        if (reader.Broken.Count > 0)
        {
            // The broken sections are kept in a copy for whoever edited them; the file gets their defaults.
            if (PlayerSettingsStore.KeepAside(path, move: false) is not null)
            {
                foreach (var name in reader.Broken)
                    root[name] = JsonSerializer.SerializeToNode(typeof(GameSettings).GetProperty(name)!.GetValue(reader.Settings), Options);
                PlayerSettingsStore.TryWrite(path, root);
            }
        }
        return reader.Settings;
    }

    /// <summary>Makes these the settings of this start and hands the deployment tables to <see cref="Define"/>.</summary>
    public static void Apply(GameSettings settings)
    {
        Current = settings;
        var codes = new List<KeyValuePair<string, int>>(settings.giftCodes.Count);
        foreach (var gift in settings.giftCodes)
            if (gift is { code.Length: > 0 }) codes.Add(new(gift.code.ToUpperInvariant(), gift.diamonds));
        Define.ApplyDeployment(settings.ntpServers, settings.qqGroupId, codes);
    }

    /// <summary>Back to the shipped defaults (tests).</summary>
    internal static void Reset() => Apply(new GameSettings());

    private static List<GiftCodeSetting> ShippedGiftCodes()
    {
        var list = new List<GiftCodeSetting>();
        foreach (var pair in Define.ShippedFuliCodes) list.Add(new GiftCodeSetting { code = pair.Key, diamonds = pair.Value });
        return list;
    }
}

using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Reads and writes the "player" section of settings.json, leaving every other section as it is.
/// A missing file or section gives the defaults. A file that is not JSON (or a player section of
/// the wrong shape) is kept aside under a time-stamped name, the defaults are used and written,
/// and <see cref="TakeStartupNotice"/> holds a message for the player.
/// </summary>
public static class PlayerSettingsStore
{
    public const string SectionName = "player";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    private static PlayerSettings? _current;
    private static string? _notice;

    /// <summary>The settings of this run, read from the file on first use.</summary>
    public static PlayerSettings Current => _current ??= Load();

    /// <summary>Raised after <see cref="Change"/> with the new settings (sound, window and screens follow it).</summary>
    public static event Action<PlayerSettings>? Changed;

    private static string FilePath => Path.Combine(DataDirectory.Path, GameSettings.FileName);

    /// <summary>Reads the file now (again), replacing <see cref="Current"/>.</summary>
    public static PlayerSettings Load()
    {
        _current = Read();
        return _current;
    }

    /// <summary>
    /// Changes the settings, writes them (unless <paramref name="save"/> is false: a slider being
    /// dragged writes once, when let go) and tells every listener. Returns false when the file could
    /// not be written (the change still holds for this run).
    /// </summary>
    public static bool Change(Action<PlayerSettings> change, bool save = true)
    {
        var settings = Current;
        change(settings);
        settings.Normalize();
        bool saved = !save || Save();
        Changed?.Invoke(settings);
        return saved;
    }

    /// <summary>Writes <see cref="Current"/> into the player section of settings.json, keeping the rest of the file.</summary>
    public static bool Save()
    {
        string path = FilePath;
        try
        {
            var root = ReadRoot(path);
            if (root is null)
            {
                // Broken since it was read (edited by hand while the game ran): keep that copy too.
                if (File.Exists(path) && KeepAside(path, move: true) is null) return false;
                root = DeploymentSection();
            }
            root[SectionName] = JsonSerializer.SerializeToNode(Current, Options);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(root.ToJsonString(Options)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("设置文件无法写入: " + e.Message);
            return false;
        }
    }

    /// <summary>The message for the player about a broken settings file, once; null when there is none.</summary>
    public static string? TakeStartupNotice()
    {
        string? notice = _notice;
        _notice = null;
        return notice;
    }

    /// <summary>Forgets what was read: the next use reads the file again (tests, a new data directory).</summary>
    public static void Reset()
    {
        _current = null;
        _notice = null;
        Changed = null;
    }

    private static PlayerSettings Read()
    {
        string path = FilePath;
        if (!File.Exists(path)) return new PlayerSettings();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file we cannot open may be fine and only locked for a moment: leave it be.
            Log.Warning("设置文件无法读取，使用默认设置: " + e.Message);
            return new PlayerSettings();
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root is null)
        {
            // Nothing in the file can be trusted: keep it for the player, start over from the deployment defaults.
            var fresh = new PlayerSettings();
            string? kept = KeepAside(path, move: true);
            var rebuilt = DeploymentSection();
            rebuilt[SectionName] = JsonSerializer.SerializeToNode(fresh, Options);
            // Never write over the only copy of what the player had.
            if (kept is not null) TryWrite(path, rebuilt);
            Tell("设置文件已损坏，已恢复默认设置。", kept);
            return fresh;
        }

        if (!root.TryGetPropertyValue(SectionName, out var section) || section is null) return new PlayerSettings();
        try
        {
            var settings = section.Deserialize<PlayerSettings>(Options) ?? new PlayerSettings();
            settings.Normalize();
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Only our own section is broken: the deployment settings in the same file stay as they are.
            var fresh = new PlayerSettings();
            string? kept = KeepAside(path, move: false);
            root[SectionName] = JsonSerializer.SerializeToNode(fresh, Options);
            if (kept is not null) TryWrite(path, root);
            Tell("玩家设置已损坏，已恢复默认设置。", kept);
            return fresh;
        }
    }

    private static JsonObject? ReadRoot(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The deployment settings in force (the shipped defaults when the file was unreadable) as the rest of a new file.
    private static JsonObject DeploymentSection() =>
        JsonSerializer.SerializeToNode(GameSettings.Current, Options) as JsonObject ?? new JsonObject();

    /// <summary>Copies (or moves) a settings file aside under a time-stamped name; the new name, or null when that failed.</summary>
    internal static string? KeepAside(string path, bool move)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("损坏的设置文件无法另存: " + e.Message);
            return null;
        }
    }

    internal static void TryWrite(string path, JsonObject root)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(root.ToJsonString(Options)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("设置文件无法写入: " + e.Message);
        }
    }

    private static void Tell(string what, string? kept)
    {
        _notice = kept is null ? what : what + "原文件保留在：" + kept;
        Log.Warning(_notice);
    }
}

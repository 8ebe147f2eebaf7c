using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The settings as settings.json in the data directory: the deployment sections at the top level,
/// the player's choices under "player". A file that cannot be trusted is never written over: it is
/// first kept aside under a time-stamped name. The values (gift codes, ids) are never logged.
/// </summary>
public sealed partial class SettingsFile : ISettingsStore
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private readonly string _directory;

    public SettingsFile(string directory) => _directory = directory;

    /// <summary>settings.json, in a folder that exists.</summary>
    public string FilePath
    {
        get
        {
            Directory.CreateDirectory(_directory);
            return Path.Combine(_directory, GameSettings.FileName);
        }
    }

    public GameSettings ReadDeployment()
    {
        string path = FilePath;
        if (File.Exists(path)) return ReadExisting(path);
        var settings = new GameSettings();
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(settings, Options)));
            Log.Info("已创建默认设置文件");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("设置文件无法写入: " + e.Message);
        }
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
            if (KeepAside(path, move: false) is not null)
            {
                foreach (var name in reader.Broken)
                    root[name] = JsonSerializer.SerializeToNode(typeof(GameSettings).GetProperty(name)!.GetValue(reader.Settings), Options);
                TryWrite(path, root);
            }
        }
        return reader.Settings;
    }

    /// <summary>Copies (or moves) a settings file aside under a time-stamped name; the new name, or null when that failed.</summary>
    private static string? KeepAside(string path, bool move)
    {
        string target = KeptAside.FreeName(path);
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

    private static void TryWrite(string path, JsonObject root)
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
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

// The "player" section of settings.json: read and written alone, every other section kept as it is.
// A file that is not JSON (or a player section of the wrong shape) is kept aside, and the defaults are
// used and written.
public sealed partial class SettingsFile
{
    public const string PlayerSection = "player";

    public PlayerSettings ReadPlayer(GameSettings deployment, out string? notice)
    {
        notice = null;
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
            // Nothing in the file can be trusted: keep it for the player, start over from the deployment settings.
            var fresh = new PlayerSettings();
            string? kept = KeepAside(path, move: true);
            var rebuilt = DeploymentSections(deployment);
            rebuilt[PlayerSection] = JsonSerializer.SerializeToNode(fresh, Options);
            // Never write over the only copy of what the player had.
            if (kept is not null) TryWrite(path, rebuilt);
            notice = Tell("设置文件已损坏，已恢复默认设置。", kept);
            return fresh;
        }

        if (!root.TryGetPropertyValue(PlayerSection, out var section) || section is null) return new PlayerSettings();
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
            root[PlayerSection] = JsonSerializer.SerializeToNode(fresh, Options);
            if (kept is not null) TryWrite(path, root);
            notice = Tell("玩家设置已损坏，已恢复默认设置。", kept);
            return fresh;
        }
    }

    public bool WritePlayer(PlayerSettings player, GameSettings deployment)
    {
        try
        {
            string path = FilePath;
            var root = ReadRoot(path);
            if (root is null)
            {
                // Broken since it was read (edited by hand while the game ran): keep that copy too.
                if (File.Exists(path) && KeepAside(path, move: true) is null) return false;
                root = DeploymentSections(deployment);
            }
            root[PlayerSection] = JsonSerializer.SerializeToNode(player, Options);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(root.ToJsonString(Options)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("设置文件无法写入: " + e.Message);
            return false;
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

    // The deployment settings in force (the shipped ones when the file was unreadable) as the rest of a new file.
    private static JsonObject DeploymentSections(GameSettings deployment) =>
        JsonSerializer.SerializeToNode(deployment, Options) as JsonObject ?? new JsonObject();

    private static string Tell(string what, string? kept)
    {
        string notice = kept is null ? what : what + "原文件保留在：" + kept;
        Log.Warning(notice);
        return notice;
    }
}

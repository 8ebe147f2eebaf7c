using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Moving saves in and out: export the running game's save to a file the player names, import one,
/// and restore a rotating backup. Anything coming in is checked whole first; a bad file changes
/// nothing. A good one is put in place (the current save goes to the backups first) and the game
/// restarts on it (<see cref="GameRestart"/>).
/// </summary>
public static partial class SaveTransfer
{
    public const string FileExtension = ".save";

    /// <summary>Writes the running game's save to <paramref name="path"/> (".save" is added when it has no extension).</summary>
    public static SaveTransferResult Export(string path)
    {
        if (ResolvePath(path) is not { } target) return SaveTransferResult.Fail("导出失败：请输入文件路径。");
        if (Directory.Exists(target)) return SaveTransferResult.Fail("导出失败：这是一个文件夹，请输入文件名。");
        if (!Path.HasExtension(target)) target += FileExtension;
        var store = Util.saveStore;
        if (SamePath(target, store.FilePath) || SamePath(target, store.BackupPath))
            return SaveTransferResult.Fail("导出失败：不能覆盖游戏自己的存档文件。");
        if (Util.saveEnabled && !Util.writeSave()) return SaveTransferResult.Fail("导出失败：当前进度无法写入存档。");
        byte[]? bytes = store.ReadFileOrNull();
        if (!Backups.IsGoodDocument(bytes)) return SaveTransferResult.Fail("导出失败：当前存档无法读取。");
        try
        {
            string? directory = Path.GetDirectoryName(target);
            if (directory is not null && !Directory.Exists(directory))
                return SaveTransferResult.Fail("导出失败：文件夹不存在：" + directory);
            AtomicFile.Write(target, bytes);
            return SaveTransferResult.Done("存档已导出到：" + target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning("存档导出失败: " + e.Message);
            return SaveTransferResult.Fail("导出失败：文件无法写入。");
        }
    }

    /// <summary>Reads a save file the player names, checks it whole, and puts it in place of the current save.</summary>
    public static SaveTransferResult Import(string path) => FinishImport(ReadForImport(path));

    /// <summary>The reading half of an import: touches no game state, so it may run off the frame thread.</summary>
    public static SaveFileRead ReadForImport(string path, Action<long>? progress = null) =>
        ResolvePath(path) is { } source ? SaveFileReader.Read(source, progress) : SaveFileRead.Refused("导入失败：请输入文件路径。");

    /// <summary>The checking half of an import, on the frame thread: the check loads the save with the game's own readers.</summary>
    public static SaveTransferResult FinishImport(SaveFileRead read)
    {
        if (read.Bytes is not { } bytes) return SaveTransferResult.Fail(read.Problem ?? "导入失败：文件无法读取。");
        if (SaveTransferCheck.Repaired(bytes, out string? problem, out var repairs) is not { } repaired)
            return SaveTransferResult.Fail("导入失败：" + problem);
        return Replace(repaired, repairs.Count == 0 ? "存档已导入，游戏重新载入。" : $"存档已导入（修复了 {repairs.Count} 处损坏），游戏重新载入。");
    }

    /// <summary>Puts a rotating backup in place of the current save, after checking it whole.</summary>
    public static SaveTransferResult Restore(BackupEntry backup)
    {
        byte[]? bytes = Backups.ReadOrNull(backup.Path);
        if (bytes is null) return SaveTransferResult.Fail("恢复失败：备份文件不见了。");
        if (SaveTransferCheck.Repaired(bytes, out string? problem, out var repairs) is not { } repaired)
            return SaveTransferResult.Fail("恢复失败：备份已损坏，" + problem);
        return Replace(repaired, repairs.Count == 0 ? "备份已恢复，游戏重新载入。" : $"备份已恢复（修复了 {repairs.Count} 处损坏），游戏重新载入。");
    }

    // The incoming save is already checked. The current one becomes a backup first (a damaged one is
    // kept aside instead), then the new file is written whole and saving stops until the game has
    // been rebuilt on it: nothing of the old state may be written over it.
    private static SaveTransferResult Replace(byte[] checkedBytes, string doneMessage)
    {
        byte[] bytes = MarkAsJustLeft(checkedBytes);
        var store = Util.saveStore;
        if (Util.saveEnabled || Backups.IsGoodDocument(store.ReadFileOrNull()))
            Backups.Create(BackupKind.BeforeRestore);
        if (store.Exists() && !Backups.IsGoodDocument(store.ReadFileOrNull()))
        {
            string moved = store.MoveAside(backup: false);
            Log.Warning("当前存档已损坏，已移到 " + moved);
        }
        try
        {
            // The save being replaced (already copied to the backups) also becomes ".bak"; a damaged one was moved away above.
            store.Files.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("存档替换失败: " + e.Message);
            return SaveTransferResult.Fail("操作失败：存档无法写入，当前进度未改变。");
        }
        Util.saveEnabled = false;
        Log.Info("存档已替换，重新载入");
        GameRestart.Request();
        return SaveTransferResult.Done(doneMessage);
    }

    // The incoming save's exit time becomes now: the player was here, playing, all along, so the
    // rebuilt game must not pay an offline reward for the hours since that save was made.
    private static byte[] MarkAsJustLeft(byte[] bytes)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        var user = root["entries"]!["user"]!.AsObject();
        user["lastExitTime"] = Util.NowUnixSeconds();
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
    }

    /// <summary>A full path for what the player typed ("~" is the home folder; a bare name lands in the home folder too).</summary>
    public static string? ResolvePath(string? typed)
    {
        string text = (typed ?? "").Trim().Trim('"');
        if (text.Length == 0) return null;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (text == "~") return home;
        if (text.StartsWith("~/", StringComparison.Ordinal) || text.StartsWith("~\\", StringComparison.Ordinal))
            text = Path.Combine(home, text[2..]);
        try
        {
            return Path.GetFullPath(Path.IsPathRooted(text) ? text : Path.Combine(home, text));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>The path the export field starts with: a dated file in the home folder.</summary>
    public static string SuggestedExportPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            "IdleHeroes-" + DateTime.Now.ToString("yyyyMMdd-HHmm", System.Globalization.CultureInfo.InvariantCulture) + FileExtension);

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}

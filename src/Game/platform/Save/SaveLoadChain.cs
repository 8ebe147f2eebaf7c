using System.Globalization;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Start-up's way to the player's progress: "my.save", then "my.save.bak", then the rotating
/// backups, newest first. The first copy that reads is repaired and put in place. A copy that
/// cannot be read, or had to be repaired, is kept aside under a new name so that nothing
/// overwrites it; the rotating backups stay where they are. What happened is put in the
/// player's words in <see cref="SaveStore.LoadProblem"/>.
/// </summary>
public sealed class SaveLoadChain
{
    private const int RepairsShown = 8;

    private readonly SaveStore _store;
    private readonly List<string> _kept = new();

    public SaveLoadChain(SaveStore store) => _store = store;

    /// <summary>True when any copy of a save is there (the naming dialog is only for new players).</summary>
    public bool AnyCopyExists() => _store.Exists() || _store.BackupExists() || Backups.List().Count > 0;

    /// <summary>Loads the first copy that reads; false when none did (the caller starts a new game).</summary>
    public bool Load()
    {
        _store.LoadProblem = null;
        _kept.Clear();
        SaveTempFiles.Remove(_store.Directory, Path.GetFileName(_store.FilePath));
        bool mainMissing = !_store.Exists();

        if (TryCopy(_store.FilePath, out var repairs))
        {
            if (repairs.Count > 0) _store.LoadProblem = RepairedText(repairs, "存档");
            return true;
        }
        string why = mainMissing ? "存档文件不见了" : "存档无法读取";
        if (TryCopy(_store.BackupPath, out repairs))
        {
            _store.LoadProblem = $"{why}，已从上一次的存档（{Path.GetFileName(_store.BackupPath)}）载入进度。" + KeptText() + RepairList(repairs);
            Log.Warning("已从备份存档载入");
            return true;
        }
        foreach (var backup in Backups.List())
        {
            if (!TryCopy(backup.Path, out repairs, keepAside: false)) continue;
            string when = backup.SavedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            _store.LoadProblem = $"{why}，已从 {when} 的自动备份载入进度（{backup.Path}）。" + KeptText() + RepairList(repairs);
            Log.Warning("已从自动备份载入: " + backup.Path);
            return true;
        }
        _store.Forget();
        if (_kept.Count > 0)
            _store.LoadProblem = "存档和备份都无法读取，已开始新游戏。" + KeptText();
        return false;
    }

    private bool TryCopy(string path, out IReadOnlyList<string> repairs, bool keepAside = true)
    {
        repairs = Array.Empty<string>();
        if (!File.Exists(path)) return false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"存档无法读取: {path}: {e.Message}");
            return false;
        }
        var parts = SaveCheck.ReadAndRepair(bytes, out string error, out repairs);
        if (parts is null)
        {
            Log.Error($"存档无法读取: {path}: {error}");
            if (keepAside) KeepAside(path);
            return false;
        }
        parts.Install();
        // Entries of ours that this version does not know stay in the file.
        _store.Adopt(parts.OtherEntries);
        // The damaged original stays as it was; the next saves start the copies afresh.
        if (keepAside && repairs.Count > 0) KeepAside(path);
        return true;
    }

    private void KeepAside(string path)
    {
        try
        {
            _kept.Add(_store.MoveAside(backup: path == _store.BackupPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("损坏的存档无法移开: " + e.Message);
        }
    }

    private string KeptText() =>
        _kept.Count == 0 ? "" : "原文件保留在：" + string.Join("；", _kept);

    private string RepairedText(IReadOnlyList<string> repairs, string what) =>
        $"{what}有损坏，已修复后载入。" + KeptText() + RepairList(repairs);

    private static string RepairList(IReadOnlyList<string> repairs)
    {
        if (repairs.Count == 0) return "";
        var lines = repairs.Take(RepairsShown).Select(r => "\n· " + r);
        string more = repairs.Count > RepairsShown ? $"\n……共 {repairs.Count} 项修复" : "";
        return "\n修复内容：" + string.Concat(lines) + more;
    }
}

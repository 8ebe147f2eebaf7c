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
        _store.Files.RemoveLeftovers();
        bool mainMissing = !_store.Exists();

        if (TryCopy(SaveCopy.Main, out var repairs))
        {
            if (repairs.Count > 0) _store.LoadProblem = RepairedText(repairs, "存档");
            return true;
        }
        string why = mainMissing ? "存档文件不见了" : "存档无法读取";
        if (TryCopy(SaveCopy.Backup, out repairs))
        {
            _store.LoadProblem = $"{why}，已从上一次的存档（{Path.GetFileName(_store.BackupPath)}）载入进度。" + KeptText() + RepairList(repairs);
            Log.Warning("已从备份存档载入");
            return true;
        }
        foreach (var backup in Backups.List())
        {
            if (!TryCopy(SaveCopy.Rotating(backup.Path), out repairs)) continue;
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

    private bool TryCopy(SaveCopy copy, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        string path = copy.Path ?? (copy.IsBackup ? _store.BackupPath : _store.FilePath);
        // The rotating backups stay where they are; the save and its backup are kept aside when they had to be mended.
        bool keepAside = copy.Path is null;
        byte[] bytes;
        try
        {
            if (copy.Path is not null)
            {
                if (!File.Exists(path)) return false;
                bytes = File.ReadAllBytes(path);
            }
            else
            {
                if (!_store.Files.Exists(copy.IsBackup)) return false;
                bytes = _store.Files.Read(copy.IsBackup);
            }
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
            if (keepAside) KeepAside(copy.IsBackup);
            return false;
        }
        parts.Install();
        // Entries of ours that this version does not know stay in the file.
        _store.Adopt(parts.OtherEntries);
        // The damaged original stays as it was; the next saves start the copies afresh.
        if (keepAside && repairs.Count > 0) KeepAside(copy.IsBackup);
        return true;
    }

    private void KeepAside(bool backup)
    {
        try
        {
            _kept.Add(_store.MoveAside(backup));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("损坏的存档无法移开: " + e.Message);
        }
    }

    // Which copy is tried: the save, its backup (both through the platform's save files), or a rotating backup by path.
    private readonly record struct SaveCopy(bool IsBackup, string? Path)
    {
        public static readonly SaveCopy Main = new(false, null);
        public static readonly SaveCopy Backup = new(true, null);

        public static SaveCopy Rotating(string path) => new(false, path);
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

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

        if (TryOwn(backup: false, out var repairs))
        {
            if (repairs.Count > 0) _store.LoadProblem = RepairedText(repairs, "存档");
            return true;
        }
        string why = mainMissing ? "存档文件不见了" : "存档无法读取";
        if (TryOwn(backup: true, out repairs))
        {
            _store.LoadProblem = $"{why}，已从上一次的存档（{Path.GetFileName(_store.BackupPath)}）载入进度。" + KeptText() + RepairList(repairs);
            Log.Warning("已从备份存档载入");
            return true;
        }
        foreach (var backup in Backups.List())
        {
            if (!TryRotating(backup.Path, out repairs)) continue;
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

    // The save or its backup, through the platform's save files: one that does not read, or had to be
    // mended, is kept aside.
    private bool TryOwn(bool backup, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        if (!_store.Files.Exists(backup)) return false;
        string path = backup ? _store.BackupPath : _store.FilePath;
        return ReadOrLog(path, () => _store.Files.Read(backup)) is { } bytes
            && TryInstall(bytes, path, () => KeepAside(backup), out repairs);
    }

    // A rotating backup stays where it is, whatever it holds.
    private bool TryRotating(string path, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        if (!File.Exists(path)) return false;
        return ReadOrLog(path, () => File.ReadAllBytes(path)) is { } bytes && TryInstall(bytes, path, null, out repairs);
    }

    private static byte[]? ReadOrLog(string path, Func<byte[]> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"存档无法读取: {path}: {e.Message}");
            return null;
        }
    }

    private bool TryInstall(byte[] bytes, string path, Action? keepAside, out IReadOnlyList<string> repairs)
    {
        var parts = SaveCheck.ReadAndRepair(bytes, out string error, out repairs);
        if (parts is null)
        {
            Log.Error($"存档无法读取: {path}: {error}");
            keepAside?.Invoke();
            return false;
        }
        parts.Install();
        // Entries of ours that this version does not know stay in the file.
        _store.Adopt(parts.OtherEntries);
        // The damaged original stays as it was; the next saves start the copies afresh.
        if (repairs.Count > 0) keepAside?.Invoke();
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

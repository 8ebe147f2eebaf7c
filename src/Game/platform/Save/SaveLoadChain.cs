using System.Globalization;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Start-up's way to the player's progress, by one rule: a value is never reset while another
/// copy holds it whole. The copies are "my.save", "my.save.bak" and the rotating backups, newest
/// first; the first that reads whole (nothing missing, unknown, of the wrong kind or out of its
/// bound, nothing to repair) is put in place. When none does, the save is pieced together entry by
/// entry from the newest copy that has each whole, and only what no copy has whole is repaired.
/// A copy of ours that was damaged is kept aside under a new name so that nothing overwrites it;
/// the rotating backups stay where they are. A save of a newer version is not touched at all.
/// What happened is put in the player's words in <see cref="SaveStore.LoadProblem"/>.
/// </summary>
public sealed class SaveLoadChain
{
    private const int RepairsShown = 8;

    /// <summary>What a start-up says of a save from a newer version, as the import does; the game then ends.</summary>
    public const string NewerText = "存档来自更新版本的游戏，无法读取。请更新游戏后再打开。存档和备份都没有改动。";

    private readonly SaveStore _store;
    private readonly List<string> _kept = new();

    public SaveLoadChain(SaveStore store) => _store = store;

    /// <summary>True when any copy of a save is there (the naming dialog is only for new players).</summary>
    public bool AnyCopyExists() => _store.Exists() || _store.BackupExists() || Backups.List().Count > 0;

    private sealed record Copy(string Label, string Path, byte[] Bytes, bool? Backup);

    /// <summary>
    /// Loads the newest copy that reads whole, or pieces one together; false when no copy reads
    /// (the caller starts a new game) or the save is a newer version's (<see cref="SaveStore.NewerSave"/>;
    /// the caller must not write anything).
    /// </summary>
    public bool Load()
    {
        _store.LoadProblem = null;
        _store.NewerSave = false;
        _kept.Clear();
        _store.Files.RemoveLeftovers();
        bool mainMissing = !_store.Exists();

        var own = new List<Copy>();
        foreach (bool backup in new[] { false, true })
        {
            string path = backup ? _store.BackupPath : _store.FilePath;
            if (!_store.Files.Exists(backup) || ReadOrLog(path, () => _store.Files.Read(backup)) is not { } bytes) continue;
            if (SaveReader.NewerFormat(bytes) is { } version)
            {
                // Neither file is moved, and the caller writes nothing: the newer game reads them as they were.
                Log.Error($"存档来自更新版本的游戏（格式 {version}）: {path}");
                _store.NewerSave = true;
                _store.LoadProblem = NewerText;
                return false;
            }
            own.Add(new Copy(Path.GetFileName(path), path, bytes, backup));
        }

        var readable = new List<Copy>();
        var damaged = new List<Copy>();
        string why = mainMissing ? "存档文件不见了" : "存档无法读取";
        int damageFound = 0;
        var damagedEntries = new List<string>();
        foreach (var copy in own.Concat(Rotating()))
        {
            var parts = SaveReader.Read(copy.Bytes, out string error);
            if (parts is null)
            {
                Log.Error($"存档无法读取: {copy.Path}: {error}");
                damaged.Add(copy);
                continue;
            }
            readable.Add(copy);
            IReadOnlyList<string> repairs = Array.Empty<string>();
            if (!parts.IsDamaged)
            {
                repairs = SaveRepair.Apply(parts, Global.db);
                if (repairs.Count == 0)
                {
                    Install(parts, damaged);
                    if (copy.Backup != false) _store.LoadProblem = FromOtherCopy(copy, why, damageFound, damagedEntries);
                    return true;
                }
            }
            foreach (string note in parts.DamageNotes) Log.Warning($"存档损坏: {copy.Path}: {note}");
            damageFound += parts.DamageCount + repairs.Count;
            foreach (string key in parts.DamagedEntries)
            {
                string name = key.Length == 0 ? "存档本身" : SaveRepair.EntryName(key);
                if (!damagedEntries.Contains(name)) damagedEntries.Add(name);
            }
            damaged.Add(copy);
            if (copy.Backup == false) why = "存档有损坏";
        }

        if (readable.Count == 0)
        {
            foreach (var copy in own) KeepAside(copy);
            _store.Forget();
            if (_kept.Count > 0) _store.LoadProblem = "存档和备份都无法读取，已开始新游戏。" + KeptText();
            return false;
        }
        return Piece(readable, damaged);
    }

    // No copy reads whole: each entry from the newest copy that has it whole.
    private bool Piece(List<Copy> readable, List<Copy> damaged)
    {
        // Read again: the check above may have repaired them.
        var copies = new List<(string Label, SaveParts Parts)>();
        foreach (var copy in readable)
            if (SaveReader.Read(copy.Bytes, out _) is { } parts) copies.Add((copy.Label, parts));
        var report = new SaveMergeReport();
        var merged = SaveMerge.Merge(copies, report);
        var repairs = SaveRepair.Apply(merged, Global.db);
        Install(merged, damaged);
        string head = readable.Count == 1 ? "存档有损坏，已修复后载入：" : "存档和备份都有损坏，已按项从最新的完好副本载入：";
        _store.LoadProblem = head + report.Describe() + KeptText() + RepairList(repairs);
        Log.Warning($"存档已按项修复，{report.LostCount} 项无法恢复");
        return true;
    }

    // The copy put in place; the copies of ours found damaged before it are kept aside.
    private void Install(SaveParts parts, IEnumerable<Copy> damaged)
    {
        parts.Install();
        // Entries of ours that this version does not know stay in the file.
        _store.Adopt(parts.OtherEntries);
        foreach (var copy in damaged) KeepAside(copy);
    }

    private IEnumerable<Copy> Rotating()
    {
        foreach (var backup in Backups.List())
        {
            if (!File.Exists(backup.Path) || ReadOrLog(backup.Path, () => File.ReadAllBytes(backup.Path)) is not { } bytes) continue;
            // An old game's backup of a newer version's save: not one this game can take.
            if (SaveReader.NewerFormat(bytes) is not null) continue;
            string when = backup.SavedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            yield return new Copy($"{when} 的自动备份（{backup.Path}）", backup.Path, bytes, null);
        }
    }

    private string FromOtherCopy(Copy copy, string why, int damageFound, List<string> entries)
    {
        string where = entries.Count > 0 ? "（" + string.Join("、", entries) + "）" : "";
        string damage = damageFound > 0 ? $"\n未使用的副本中共有 {damageFound} 处损坏{where}。" : "";
        if (copy.Backup == true)
        {
            Log.Warning("已从备份存档载入");
            return $"{why}，已从上一次的存档（{copy.Label}）载入进度。" + KeptText() + damage;
        }
        Log.Warning("已从自动备份载入: " + copy.Path);
        return $"{why}，已从 {copy.Label} 载入进度。" + KeptText() + damage;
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

    private void KeepAside(Copy copy)
    {
        if (copy.Backup is not { } backup) return;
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
        _kept.Count == 0 ? "" : "\n原文件保留在：" + string.Join("；", _kept);

    private static string RepairList(IReadOnlyList<string> repairs)
    {
        if (repairs.Count == 0) return "";
        var lines = repairs.Take(RepairsShown).Select(r => "\n· " + r);
        string more = repairs.Count > RepairsShown ? $"\n……共 {repairs.Count} 项修复" : "";
        return "\n修复内容：" + string.Concat(lines) + more;
    }
}

using System.Globalization;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Rotating copies of "my.save" in the "backups" folder of the data directory: one per ten
/// minutes of play and one before any save is restored or imported. The last five are kept; the
/// rotation never deletes the newest backup that still reads as a good save, even when newer
/// ones went bad.
/// </summary>
public static partial class Backups
{
    public const int Keep = 5;
    public const float IntervalSeconds = 600f;
    public const string FolderName = "backups";

    private const string Prefix = "backup-";
    private const string Extension = ".save";

    private static float _playSeconds;

    public static string DirectoryPath => Path.Combine(DataDirectory.Path, FolderName);

    /// <summary>Seconds of play gathered towards the next automatic backup.</summary>
    public static float PlaySeconds => _playSeconds;

    /// <summary>Counts play time; makes a backup when ten minutes have gathered. Returns it, or null.</summary>
    public static BackupEntry? AddPlayTime(float seconds)
    {
        if (!(seconds > 0) || !float.IsFinite(seconds)) return null;
        _playSeconds += seconds;
        if (_playSeconds < IntervalSeconds) return null;
        _playSeconds = 0;
        return Create(BackupKind.Auto);
    }

    /// <summary>
    /// Copies the save as it is now into a new backup (the running game writes its state first), then
    /// rotates. Returns null when there was no good save to copy or the copy could not be written;
    /// the other backups are left as they were then.
    /// </summary>
    public static BackupEntry? Create(BackupKind kind)
    {
        var store = Util.saveStore;
        if (Util.saveEnabled)
        {
            // Never let the running game's write turn a damaged file into the ".bak" copy: put it aside first.
            if (store.Exists() && !IsGoodDocument(store.ReadFileOrNull()))
            {
                string moved = store.MoveAside(backup: false);
                Log.Error("存档已损坏，已移到 " + moved);
            }
            if (!Util.writeSave()) return null;
        }
        byte[]? bytes = store.ReadFileOrNull();
        if (!IsGoodDocument(bytes)) return null;
        return Write(bytes!, kind);
    }

    /// <summary>Every backup, newest first.</summary>
    public static List<BackupEntry> List()
    {
        var list = new List<BackupEntry>();
        string dir = DirectoryPath;
        if (!Directory.Exists(dir)) return list;
        foreach (string path in Directory.GetFiles(dir, Prefix + "*" + Extension))
            if (Describe(path) is { } entry) list.Add(entry);
        list.Sort(static (a, b) => b.Sequence.CompareTo(a.Sequence));
        return list;
    }

    /// <summary>
    /// Deletes the oldest backups beyond <see cref="Keep"/>. The newest good one always stays,
    /// taking the place of the oldest of the five when every newer one is unreadable.
    /// </summary>
    public static void Rotate()
    {
        var all = List();
        if (all.Count <= Keep) return;
        var keep = new HashSet<string>(StringComparer.Ordinal);
        BackupEntry? newestGood = null;
        foreach (var entry in all)
            if (entry.Readable && IsGoodFile(entry.Path)) { newestGood = entry; break; }
        if (newestGood is not null) keep.Add(newestGood.Path);
        foreach (var entry in all)
        {
            if (keep.Count >= Keep) break;
            keep.Add(entry.Path);
        }
        foreach (var entry in all)
        {
            if (keep.Contains(entry.Path)) continue;
            try
            {
                File.Delete(entry.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("旧备份无法删除: " + e.Message);
            }
        }
    }

    /// <summary>Forgets the gathered play time (a new start, tests).</summary>
    public static void Reset() => _playSeconds = 0;

    private static BackupEntry? Write(byte[] bytes, BackupKind kind)
    {
        string dir = DirectoryPath;
        try
        {
            Directory.CreateDirectory(dir);
            int sequence = NextSequence();
            string path = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture,
                $"{Prefix}{sequence:D6}-{KindTag(kind)}{Extension}"));
            AtomicFile.Write(path, bytes);
            // Only a copy that reads back exactly may count as a backup and push an old one out.
            if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                File.Delete(path);
                Log.Error("备份写入后校验失败");
                return null;
            }
            Rotate();
            return Describe(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("备份无法写入: " + e.Message);
            return null;
        }
    }

    private static int NextSequence()
    {
        int max = 0;
        foreach (var entry in List()) max = Math.Max(max, entry.Sequence);
        return max + 1;
    }

    private static string KindTag(BackupKind kind) => kind == BackupKind.BeforeRestore ? "restore" : "auto";

    internal static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// Replaces a file so that at every instant the path holds either the old or the new content:
/// a temporary file in the same directory, flushed to disk, renamed over the old one, then the
/// directory flushed so the rename itself survives a power cut. The directory's flush runs beside
/// the caller: the rename is already done and seen by every process, so a kill at any moment
/// leaves a whole save; the flush only makes it outlast a power cut a few milliseconds sooner,
/// and waiting for it was half the time of a big game's save. (The next write's own flush
/// commits it too, on the journalling file systems the game runs on.)
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. With a backup path, the file
    /// that was there is kept as the backup (the backup is replaced atomically too).
    /// On failure the old file and the backup are left as they were and the error is raised.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path)) KeepBackup(path, backupPath);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static d => FlushDirectory(d), directory, preferLocal: false);
    }

    // The current file becomes the backup without ever leaving the save path empty: a second
    // name for it (a hard link, or a flushed copy where links are not possible) is renamed over
    // the old backup.
    private static void KeepBackup(string path, string backupPath)
    {
        string temp = backupPath + ".tmp";
        TryDelete(temp);
        if (!TryHardLink(path, temp))
        {
            File.Copy(path, temp, overwrite: true);
            using var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, backupPath, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static bool TryHardLink(string existing, string link)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            return Native.link(existing, link) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void FlushDirectory(string directory)
    {
        // Windows commits renames with the file system journal; there is no directory handle to flush.
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Native.open(directory, 0);
            if (fd < 0) return;
            // Best effort: a directory that cannot be flushed still holds the renamed file.
            _ = Native.fsync(fd);
            _ = Native.close(fd);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string oldpath, [MarshalAs(UnmanagedType.LPUTF8Str)] string newpath);

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}

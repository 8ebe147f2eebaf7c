using Engine.Hosting;

namespace Game;

/// <summary>
/// Reads a file the player named for import, safe to run off the frame thread: regular files only,
/// never more than <see cref="SaveTransferCheck.MaxBytes"/> (whatever length the system reports; a
/// device reports 0 and never ends), with the count read so far for a progress line. A UTF-8
/// byte-order mark, as some editors write one, is dropped.
/// </summary>
public static class SaveFileReader
{
    private const int Chunk = 64 * 1024;

    public static SaveFileRead Read(string path, Action<long>? progress = null)
    {
        try
        {
            if (Directory.Exists(path)) return SaveFileRead.Refused("导入失败：这是一个文件夹，不是存档文件。");
            if (!File.Exists(path)) return SaveFileRead.Refused("导入失败：找不到文件：" + path);
            if (RegularFile.Is(path) == false) return SaveFileRead.Refused("导入失败：这不是普通文件（设备或管道），不是本游戏的存档。");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, Chunk, FileOptions.SequentialScan);
            var bytes = new MemoryStream();
            var buffer = new byte[Chunk];
            // One byte past the cap is enough to know the file is too big.
            long room = SaveTransferCheck.MaxBytes + 1L;
            for (int n; room > 0 && (n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, room))) > 0;)
            {
                bytes.Write(buffer, 0, n);
                room -= n;
                progress?.Invoke(bytes.Length);
            }
            if (bytes.Length > SaveTransferCheck.MaxBytes) return SaveFileRead.Refused("导入失败：文件太大，不是本游戏的存档。");
            return new SaveFileRead(WithoutByteOrderMark(bytes.ToArray()), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning("存档导入读取失败: " + e.GetType().Name);
            return SaveFileRead.Refused("导入失败：文件无法读取。");
        }
    }

    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;
}

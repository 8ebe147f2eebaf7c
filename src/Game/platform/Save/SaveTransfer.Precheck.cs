namespace Game;

public static partial class SaveTransfer
{
    /// <summary>
    /// What can be told about an import without reading the file (no path, no such file, a folder),
    /// so the player hears it before being asked to replace the save; null when the file is there
    /// to be read. Cheap on the frame thread: the file itself is read later, off it.
    /// </summary>
    public static SaveTransferResult? CheckImport(string path)
    {
        if (ResolvePath(path) is not { } source) return SaveTransferResult.Fail("导入失败：请输入文件路径。");
        try
        {
            if (Directory.Exists(source)) return SaveTransferResult.Fail("导入失败：这是一个文件夹，不是存档文件。");
            if (!File.Exists(source)) return SaveTransferResult.Fail("导入失败：找不到文件：" + source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return SaveTransferResult.Fail("导入失败：文件无法读取。");
        }
        return null;
    }
}

using Engine.Hosting;

namespace Game;

/// <summary>
/// Temporary files of writes that were killed half-way ("*.tmp" beside the save and in the
/// backups folder). They never hold anything the save or a backup lacks: the rename that would
/// have made one of them the save did not happen.
/// </summary>
public static class SaveTempFiles
{
    /// <summary>Deletes them; returns how many went. Folders of that name are left alone.</summary>
    public static int Remove(string dataDirectory, string saveFileName)
    {
        int removed = 0;
        removed += RemoveIn(dataDirectory, saveFileName + "*.tmp");
        removed += RemoveIn(Path.Combine(dataDirectory, Backups.FolderName), "*.tmp");
        if (removed > 0) Log.Info($"已删除 {removed} 个未写完的临时存档文件");
        return removed;
    }

    private static int RemoveIn(string directory, string pattern)
    {
        if (!Directory.Exists(directory)) return 0;
        int removed = 0;
        foreach (string path in Directory.GetFiles(directory, pattern))
        {
            try
            {
                if ((File.GetAttributes(path) & FileAttributes.ReparsePoint) != 0) continue;
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("临时存档文件无法删除: " + e.Message);
            }
        }
        return removed;
    }
}

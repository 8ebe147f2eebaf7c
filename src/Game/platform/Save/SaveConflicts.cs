using System.Globalization;

namespace Game;

/// <summary>
/// Saves another program put in place of ours while the game ran, kept beside "my.save" as
/// "my.save.conflict-DATE" until the player chooses between them and the running game.
/// </summary>
public static class SaveConflicts
{
    private const string Tag = ".conflict-";

    /// <summary>A name for a new conflict copy of <paramref name="savePath"/> that no earlier copy has.</summary>
    public static string FreeName(string savePath)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = savePath + Tag + stamp;
        for (int n = 2; File.Exists(target); n++) target = $"{savePath}{Tag}{stamp}-{n}";
        return target;
    }

    /// <summary>The conflict copies beside the save, newest first.</summary>
    public static List<string> List()
    {
        var files = new List<string>();
        var save = Util.saveStore.FilePath;
        string? directory = Path.GetDirectoryName(save);
        if (directory is null || !Directory.Exists(directory)) return files;
        try
        {
            files.AddRange(Directory.GetFiles(directory, Path.GetFileName(save) + Tag + "*"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return files;
        }
        files.Sort(static (a, b) => string.CompareOrdinal(b, a));
        return files;
    }

    /// <summary>Puts the player's choice of the running game into effect: the other copy goes away.</summary>
    public static void Dismiss(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Hosting.Log.Warning("冲突存档无法删除: " + e.Message);
        }
    }
}

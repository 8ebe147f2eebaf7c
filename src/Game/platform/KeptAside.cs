using System.Globalization;

namespace Game;

/// <summary>
/// Where a damaged file is kept for the player: beside it as "name.broken-DATE", with a number
/// added when a copy of that second is already there, so no earlier copy is ever overwritten.
/// </summary>
public static class KeptAside
{
    public static string FreeName(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        return target;
    }
}

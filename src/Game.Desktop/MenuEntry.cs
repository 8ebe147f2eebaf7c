using System.Text;

namespace Game.Desktop;

/// <summary>
/// The Linux menu entry (a freedesktop .desktop file) for a game unpacked in some folder: every path
/// absolute, the program quoted so a folder with spaces (or quotes, or a dollar sign) starts it, and
/// the window class the game's window carries, so the dock shows the running game under its entry.
/// </summary>
internal static class MenuEntry
{
    public const string FileName = "IdleHeroes.desktop";
    public const string IconName = "IdleHeroes";

    /// <summary>The class the game's window carries on X11 (WM_CLASS), the same as the entry's StartupWMClass.</summary>
    public const string WindowClass = Engine.Raylib.Window.WindowClassHint.ClassName;

    public static string Text(string executable, string icon)
    {
        if (!Path.IsPathRooted(executable) || !Path.IsPathRooted(icon)) throw new ArgumentException("the menu entry takes absolute paths");
        foreach (string path in new[] { executable, icon })
            if (path.Any(char.IsControl)) throw new ArgumentException($"a path with a control character cannot go into a menu entry: {path}");
        string folder = Path.GetDirectoryName(executable)!;
        return new StringBuilder()
            .Append("[Desktop Entry]\n")
            .Append("Type=Application\n")
            .Append("Version=1.0\n")
            .Append("Name=放置勇者传\n")
            .Append("Name[en]=Idle Heroes\n")
            .Append("Comment=放置类角色扮演游戏\n")
            .Append("Comment[en]=An idle role-playing game\n")
            .Append("Exec=").Append(ExecValue(executable)).Append('\n')
            .Append("TryExec=").Append(StringValue(executable)).Append('\n')
            .Append("Path=").Append(StringValue(folder)).Append('\n')
            .Append("Icon=").Append(StringValue(icon)).Append('\n')
            .Append("Terminal=false\n")
            .Append("Categories=Game;RolePlaying;\n")
            .Append("StartupNotify=true\n")
            .Append("StartupWMClass=").Append(WindowClass).Append('\n')
            .ToString();
    }

    /// <summary>
    /// The program as the Exec key wants it: in double quotes with ", `, $ and \ escaped, % doubled
    /// (no field code), then the backslashes of that escaped once more as in any string value.
    /// </summary>
    internal static string ExecValue(string executable)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in executable)
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            if (c == '%') quoted.Append('%');
            quoted.Append(c);
        }
        return StringValue(quoted.Append('"').ToString());
    }

    private static string StringValue(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal);
}

using Engine.Hosting;
using Engine.Raylib.Text;

namespace Game.Desktop;

/// <summary>
/// assets/Fonts/charset.txt: every character the game's own texts use, drawn into the font atlas
/// at start so no text waits a frame for its glyphs. The file is plain UTF-8 text; line breaks in
/// it mean nothing. A test keeps it complete (UPDATE_CHARSET=1 rewrites it).
/// </summary>
internal static class Charset
{
    public static string ShippedFile => Path.Combine(DesktopGame.AssetsRoot, "Fonts", "charset.txt");

    /// <summary>The code points in the file; none (and a warning) when it cannot be read.</summary>
    public static IReadOnlyList<int> Read(string file)
    {
        try
        {
            return Codepoints.Of(File.ReadAllLines(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not fatal: the atlas adds characters as they are first drawn.
            Log.Warning("字符表无法读取: " + e.Message);
            return Array.Empty<int>();
        }
    }
}

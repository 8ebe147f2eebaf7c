using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The thanks screen: who made the font, the pictures and the libraries (assets/credits.txt).</summary>
public sealed class ThanksView : Component, IEscapeHandler
{
    public const string CreditsFile = "credits.txt";
    public const string ContentPath = "Panel/Scroll/Viewport/Content";

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Bottom/CloseBtn").AddClick(() => Node.SetActive(false));
        var content = Node.Get(ContentPath);
        foreach (string line in ReadCredits(EngineApp.Current?.Options.AssetsRoot))
            content.AddChild(ThanksLayout.BuildLine(line));
    }

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    /// <summary>The non-empty lines of the credits file; nothing (and a warning) when it is missing.</summary>
    public static List<string> ReadCredits(string? assetsRoot)
    {
        var lines = new List<string>();
        string path = Path.Combine(assetsRoot ?? "", CreditsFile);
        try
        {
            foreach (string line in File.ReadAllLines(path))
                if (line.Trim().Length > 0) lines.Add(line.Trim());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("致谢名单无法读取: " + e.Message);
        }
        return lines;
    }
}

/*
 * Passes text to and from the current application's platform clipboard, turning null into an empty
 * string in both directions.
 */
using Engine.Hosting;

namespace Engine.Input;

/// <summary>The system clipboard through the host's platform services.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => EngineApp.RequireCurrent().Platform.GetClipboardText() ?? "";
        set => EngineApp.RequireCurrent().Platform.SetClipboardText(value ?? "");
    }

    public static void SetText(string text) => Text = text;

    public static string GetText() => Text;
}

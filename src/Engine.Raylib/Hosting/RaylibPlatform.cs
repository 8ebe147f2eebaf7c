using System.Runtime.InteropServices;
using Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>Clipboard and quit for the desktop window.</summary>
public sealed class RaylibPlatform : IPlatformServices
{
    private bool _quitRequested;

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends after the current frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>The clipboard's text, or "" when it holds none (or no window is open yet).</summary>
    public unsafe string GetClipboardText()
    {
        if (!IsWindowReady()) return "";
        // An empty clipboard (or one holding only a picture) comes back as a null pointer.
        sbyte* text = Raylib_cs.Raylib.GetClipboardText();
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    public void SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (IsWindowReady()) Raylib_cs.Raylib.SetClipboardText(text);
    }

    public void RequestQuit() => _quitRequested = true;

    internal void Reset() => _quitRequested = false;
}

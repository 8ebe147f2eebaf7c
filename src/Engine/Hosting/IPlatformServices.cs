namespace Engine.Hosting;

/// <summary>Services of the window system that the engine and the game need.</summary>
public interface IPlatformServices
{
    string GetClipboardText();
    void SetClipboardText(string text);

    /// <summary>Asks the host to end after this frame.</summary>
    void RequestQuit();
}

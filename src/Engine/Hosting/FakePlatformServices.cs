namespace Engine.Hosting;

/// <summary>Platform services without a window: an in-memory clipboard and a counted quit request.</summary>
public sealed class FakePlatformServices : IPlatformServices
{
    public string ClipboardText { get; set; } = "";

    public int QuitRequests { get; private set; }

    public string GetClipboardText() => ClipboardText;

    public void SetClipboardText(string text) => ClipboardText = text ?? "";

    public void RequestQuit() => QuitRequests++;
}

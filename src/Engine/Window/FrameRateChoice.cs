namespace Engine.Window;

/// <summary>
/// How often the desktop window shows a picture: <see cref="Fps"/> frames a second (0 for as fast
/// as the machine goes) and whether the buffer swap waits for the screen's refresh.
/// </summary>
public sealed record FrameRateChoice(int Fps, bool VSync);

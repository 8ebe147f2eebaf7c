namespace Game;

/// <summary>A window size the settings dialog offers: its label and size in screen pixels.</summary>
public sealed record WindowPreset(string Name, int Width, int Height);

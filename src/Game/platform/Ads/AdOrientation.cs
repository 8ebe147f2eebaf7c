namespace Game;

/// <summary>Screen orientation a video is requested for.</summary>
public enum AdOrientation
{
    Vertical,
    Horizontal,
}

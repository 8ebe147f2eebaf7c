namespace Game;

/// <summary>Which tooltip source the pointer rests on now, and since when (the host shows it after a delay).</summary>
public static class Tooltips
{
    public const float DelaySeconds = 0.5f;

    public static TooltipSource? Hovered { get; private set; }

    /// <summary>Seconds the pointer has rested on <see cref="Hovered"/>; the host counts them.</summary>
    public static float restedSeconds;

    public static void Enter(TooltipSource source)
    {
        Hovered = source;
        restedSeconds = 0;
    }

    public static void Exit(TooltipSource source)
    {
        if (Hovered != source) return;
        Hovered = null;
        restedSeconds = 0;
    }

    internal static void Reset()
    {
        Hovered = null;
        restedSeconds = 0;
    }
}

namespace Game;

/// <summary>Which tooltip source the pointer rests on now (the host shows it after a delay, which it counts itself).</summary>
public static class Tooltips
{
    public const float DelaySeconds = 0.5f;

    public static TooltipSource? Hovered { get; private set; }

    public static void Enter(TooltipSource source) => Hovered = source;

    public static void Exit(TooltipSource source)
    {
        if (Hovered != source) return;
        Hovered = null;
    }

    internal static void Reset() => Hovered = null;
}

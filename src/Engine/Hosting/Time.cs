namespace Engine.Hosting;

/// <summary>The frame clock of the current application (Unity's Time).</summary>
public static class Time
{
    /// <summary>Seconds of this frame (the fixed step inside fixed ticks).</summary>
    public static float DeltaTime => EngineApp.RequireCurrent().DeltaTime;

    public static float FixedDeltaTime => EngineApp.FixedStep;

    /// <summary>Frames run so far.</summary>
    public static long Frame => EngineApp.RequireCurrent().FrameCount;

    /// <summary>Game time: seconds of frame time since the application started (paused time excluded).</summary>
    public static float TimeSinceStart => EngineApp.RequireCurrent().TimeSinceStart;
}

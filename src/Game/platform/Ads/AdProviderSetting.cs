namespace Game;

/// <summary>How the built-in rewarded-video provider behaves: load time, video length, how often a load fails.</summary>
public sealed class AdProviderSetting
{
    /// <summary>Seconds a load takes before the video is ready (or fails).</summary>
    public double loadSeconds { get; set; } = 1.0;

    /// <summary>Seconds the player watches before the reward is earned.</summary>
    public double videoSeconds { get; set; } = 5.0;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public double failureRate { get; set; } = 0.05;
}

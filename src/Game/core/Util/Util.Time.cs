namespace Game;

public static partial class Util
{
    /// <summary>
    /// Whole seconds since 1970-01-01 UTC of a game-clock time (a local date-time, converted with
    /// the device's time zone). Stored instants in the save use this.
    /// </summary>
    public static long ToUnixSeconds(DateTime localTime)
    {
        // The default date-time (year 1) cannot carry a positive zone offset; it means "never".
        if (localTime.Ticks < TimeSpan.TicksPerDay) return new DateTimeOffset(DateTime.MinValue, TimeSpan.Zero).ToUnixTimeSeconds();
        return new DateTimeOffset(DateTime.SpecifyKind(localTime, DateTimeKind.Local)).ToUnixTimeSeconds();
    }

    /// <summary>The game-clock time (local) of Unix seconds.</summary>
    public static DateTime FromUnixSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;

    /// <summary>Unix seconds of the game clock now.</summary>
    public static long NowUnixSeconds() => ToUnixSeconds(TimeManager.WebTime);
}

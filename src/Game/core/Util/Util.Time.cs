namespace Game;

public static partial class Util
{
    // The last conversion of a game-clock time: the clock moves in whole seconds and the main
    // loop asks for "now" every frame (the recruit refresh), and the zone look-up is most of the
    // cost. Valid for that exact time in that time zone object only; one object swapped whole,
    // so a conversion on another thread never reads half of one.
    private static UnixConversion? s_lastConversion;

    private sealed record UnixConversion(long Ticks, TimeZoneInfo Zone, long Seconds);

    /// <summary>
    /// Whole seconds since 1970-01-01 UTC of a game-clock time (a local date-time, converted with
    /// the device's time zone). Stored instants in the save use this.
    /// </summary>
    public static long ToUnixSeconds(DateTime localTime)
    {
        var zone = TimeZoneInfo.Local;
        if (s_lastConversion is { } last && last.Ticks == localTime.Ticks && ReferenceEquals(last.Zone, zone)) return last.Seconds;
        long seconds = UnixSecondsAfresh(localTime);
        s_lastConversion = new UnixConversion(localTime.Ticks, zone, seconds);
        return seconds;
    }

    private static long UnixSecondsAfresh(DateTime localTime)
    {
        // The default date-time (year 1) cannot carry a positive zone offset; it means "never".
        if (localTime.Ticks < TimeSpan.TicksPerDay) return new DateTimeOffset(DateTime.MinValue, TimeSpan.Zero).ToUnixTimeSeconds();
        return new DateTimeOffset(DateTime.SpecifyKind(localTime, DateTimeKind.Local)).ToUnixTimeSeconds();
    }

    /// <summary>Forgets the last conversion, as a fresh process starts (it would only be found again).</summary>
    internal static void ForgetUnixConversion() => s_lastConversion = null;

    /// <summary>The game-clock time (local) of Unix seconds.</summary>
    public static DateTime FromUnixSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;

    /// <summary>Unix seconds of the game clock now.</summary>
    public static long NowUnixSeconds() => ToUnixSeconds(TimeManager.WebTime);
}

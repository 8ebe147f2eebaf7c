namespace Game.Tests.Core;

/// <summary>
/// The game clock's local times to Unix seconds: the last conversion is kept, so a run of
/// conversions in any order must give what a fresh conversion of each time gives.
/// </summary>
public class UnixSecondsTests
{
    private static long Fresh(DateTime local) =>
        new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Local)).ToUnixTimeSeconds();

    [Fact]
    public void A_clock_stepping_in_frames_and_seconds_converts_as_each_time_alone()
    {
        var start = new DateTime(2026, 3, 29, 0, 59, 58, DateTimeKind.Local);
        var times = new List<DateTime>();
        // Frames within a second, whole seconds, minutes and hours, then back again.
        for (int i = 0; i < 25; i++) times.Add(start.AddTicks(i * TimeSpan.TicksPerSecond / 10));
        for (int i = 0; i < 130; i++) times.Add(start.AddSeconds(i));
        for (int i = 0; i < 50; i++) times.Add(start.AddMinutes(i * 7));
        for (int i = 0; i < 30; i++) times.Add(start.AddHours(i * 5));
        times.Add(start);
        times.Add(start);
        times.Add(start.AddSeconds(-1));
        times.Add(start.AddDays(-400));
        foreach (var time in times) Assert.Equal(Fresh(time), Util.ToUnixSeconds(time));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void The_same_ticks_of_any_kind_read_as_local_time(DateTimeKind kind)
    {
        var time = new DateTime(2025, 10, 26, 2, 30, 0, kind);
        Util.ToUnixSeconds(time.AddSeconds(1));
        Assert.Equal(Fresh(time), Util.ToUnixSeconds(time));
        Assert.Equal(Fresh(time), Util.ToUnixSeconds(time));
    }

    [Fact]
    public void The_default_time_means_never_right_after_a_real_time_and_a_real_time_right_after_it()
    {
        var real = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        long never = new DateTimeOffset(DateTime.MinValue, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(Fresh(real), Util.ToUnixSeconds(real));
        Assert.Equal(never, Util.ToUnixSeconds(default));
        Assert.Equal(never, Util.ToUnixSeconds(default));
        Assert.Equal(Fresh(real), Util.ToUnixSeconds(real));
    }
}

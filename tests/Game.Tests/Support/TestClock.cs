namespace Game.Tests.Support;

/// <summary>The game clock every test of a running game starts at: a Monday noon, local time.</summary>
public static class TestClock
{
    public static readonly DateTime Now = new(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);
}

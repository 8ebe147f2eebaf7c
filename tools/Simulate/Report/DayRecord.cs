namespace Simulate;

/// <summary>The state at the end of one day's play.</summary>
public sealed record DayRecord(int Day, Sample End, int ItemsWorn);

namespace Simulate;

/// <summary>One rebirth: when, from which boss, the soul stones it paid and those held after it.</summary>
public readonly record struct RebirthRecord(double GameSeconds, double PlaySeconds, int FromBossId, long Stones, long StonesHeld);

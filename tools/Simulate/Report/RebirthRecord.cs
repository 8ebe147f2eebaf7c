namespace Simulate;

/// <summary>One rebirth: when, from which boss and tower floor (0 outside it), the soul stones it paid and those held after it.</summary>
public readonly record struct RebirthRecord(double GameSeconds, double PlaySeconds, int FromBossId, long Stones, long StonesHeld, int FromFloor = 0);

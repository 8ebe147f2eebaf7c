namespace Simulate;

/// <summary>When the progression first reached a boss.</summary>
public readonly record struct BossReach(int BossId, double GameSeconds, double PlaySeconds);

namespace Simulate;

/// <summary>When the progression first reached a boss in one life (0 before the first rebirth, 1 after it, ...).</summary>
public readonly record struct BossReach(int BossId, double GameSeconds, double PlaySeconds, int Life = 0);

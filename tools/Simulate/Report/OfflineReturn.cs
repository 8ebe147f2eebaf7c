using Game;

namespace Simulate;

/// <summary>One start after a break and the offline reward it credited.</summary>
public readonly record struct OfflineReturn(double GameSeconds, long ElapsedSeconds, int Kills, BigNum Gold, int Items, string BossName);

namespace Game;

/// <summary>What the time away was worth: capped seconds, damage, boss kills (saturated) and gold.</summary>
public readonly record struct OfflineRewardNumbers(long Elapsed, BigNum Damage, int Kills, BigNum Money);

namespace Game;

/// <summary>A hero's combat numbers at one moment: attack, speed bonus in percent, crit in percent, seconds between strikes.</summary>
public readonly record struct HeroStats(BigNum attack, int speedLevel, int crit, float attackInterval);

namespace Game;

/// <summary>One change made by putting on the best items: what a hero put on, and what it took off for it (or null).</summary>
public readonly record struct EquipMove(Hero Hero, Equipment Worn, Equipment? TakenOff);

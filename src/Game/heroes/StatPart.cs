namespace Game;

/// <summary>One part of a hero's stat: where it comes from and what it adds.</summary>
public readonly record struct StatPart(string source, BigNum value);

namespace Game;

/// <summary>Where a sold item was: its place in the bag, or the hero who wore it and its place in that hero's list.</summary>
public readonly record struct SoldPlace(Equipment item, int index, Hero? wearer);

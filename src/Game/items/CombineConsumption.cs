namespace Game;

/// <summary>One bag item a combine used up, and the diamonds its enhancement gave back.</summary>
public readonly record struct CombineConsumption(Equipment item, long diamonds);

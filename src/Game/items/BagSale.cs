namespace Game;

/// <summary>What a sale pays: how many items went, the gold and the diamonds (both already saturated).</summary>
public readonly record struct BagSale(int count, BigNum gold, long diamonds);

namespace Game;

/// <summary>The amount by which gold just changed (negative for a payment).</summary>
public struct MoneyChange
{
    public BigNum num;
}

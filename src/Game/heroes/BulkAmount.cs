namespace Game;

/// <summary>How many levels one press of a hero card's button buys; the value is the count, 0 for as many as the gold allows.</summary>
public enum BulkAmount
{
    Max = 0,
    One = 1,
    Ten = 10,
    Hundred = 100,
}

namespace Game;

/// <summary>One possible drop of a boss: the item drops when a roll in [0, 100) is at most <see cref="Probability"/>.</summary>
public struct DropInfo
{
    public int id { get; set; }
    public int bossID { get; set; }
    public int itemID { get; set; }
    public int Probability { get; set; }

    /// <summary>The chance in 100 the roll gives (a roll of 0 counts too), as the player is shown it.</summary>
    public int ShownPercent => Math.Clamp(Probability + 1, 0, 100);
}

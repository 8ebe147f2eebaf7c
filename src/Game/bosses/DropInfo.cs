namespace Game;

/// <summary>One possible drop of a boss: the item drops when a roll in [0, 100) is at most <see cref="Probability"/>.</summary>
public struct DropInfo
{
    public int id { get; set; }
    public int bossID { get; set; }
    public int itemID { get; set; }
    public int Probability { get; set; }
}

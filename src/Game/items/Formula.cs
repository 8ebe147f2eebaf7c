using SQLite;

namespace Game;

/// <summary>One material slot of a combine recipe.</summary>
[Table("Formula")]
public class Formula
{
    [PrimaryKey]
    public int id { get; set; }
    public int itemID { get; set; }
    public int meterialID { get; set; }
}

using SQLite;

namespace Game;

/// <summary>A special property of a catalogue item (created with the tables, read by nobody yet).</summary>
[Table("SpecialProp")]
public class SpecialProp
{
    [PrimaryKey]
    public int id { get; set; }
    public int itemID { get; set; }
    public PropType type { get; set; }
    public int num { get; set; }
}

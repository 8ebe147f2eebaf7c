using SQLite;

namespace Game;

/// <summary>One owned piece of equipment: a catalogue row plus the state of this copy.</summary>
[Table("Equipment")]
public class Equipment : ISqlQueryID
{
    [PrimaryKey]
    public int id { get; set; }
    public int level { get; set; }
    public string name { get; set; } = "";
    public string imgName { get; set; } = "";
    public int qualityLevel;
    private int m_enhanceLevel;

    [Ignore]
    public int enhanceLevel
    {
        get => m_enhanceLevel;
        set => m_enhanceLevel = value;
    }

    public int equipToHero;
    public bool isLock;
    public EquipmentType type { get; set; }
    public Dictionary<PropType, long> baseProps = new();

    int ISqlQueryID.id() => id;
}

namespace Game;

/// <summary>A hero's skill entry: the id names a skill in the pool of its type.</summary>
public struct SkillModelItem
{
    public int id;
    public string? name;
    public int level;
    public SkillType type;
}

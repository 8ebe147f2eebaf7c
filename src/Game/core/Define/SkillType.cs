namespace Game;

/// <summary>Kind of a skill.</summary>
public enum SkillType
{
    Attack = 0,
    Passive = 1,
    Halo = 2,
}

namespace Game;

/// <summary>How a strike was dealt.</summary>
public enum AttackSubType
{
    Normal = 0,
    Crit = 1,
    SkillEffect = 2,
    WeaponEffect = 3,
}

namespace Game;

/// <summary>Key of the property dictionaries of heroes and equipment.</summary>
public enum PropType
{
    Attack = 1,
    SpeedLevel = 2,
    BaseSpeed = 3,
    Crit = 4,
}

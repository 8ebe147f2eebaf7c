namespace Game;

/// <summary>How the hero list is ordered: as the heroes joined (the default), or by a number or the name.</summary>
public enum HeroSort
{
    Arrival,
    Attack,
    DamageShare,
    Level,
    Name,
}

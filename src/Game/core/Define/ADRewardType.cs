namespace Game;

/// <summary>Kind of an advert reward.</summary>
public enum ADRewardType
{
    Diamond = 0,
    Equip = 1,
}

namespace Game;

/// <summary>Kind of building; 0 stands for an empty plot.</summary>
public enum BuildingType
{
    WeaponShop = 1,
    TrainShop = 2,
    InnShop = 3,
    SacredShop = 4,
    Market = 5,
    Mine = 6,
}

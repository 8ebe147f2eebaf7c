namespace Game;

/// <summary>Kind of an equipment item.</summary>
public enum EquipmentType
{
    Weapon = 1,
    Armor = 2,
    Necklace = 3,
    Ring = 4,
    Shoes = 5,
}

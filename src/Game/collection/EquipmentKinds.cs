namespace Game;

/// <summary>The display names of the kinds of equipment, in the order the catalogue's filter shows them.</summary>
public static class EquipmentKinds
{
    public static readonly (EquipmentType Type, string Name)[] All =
    {
        (EquipmentType.Weapon, "武器"),
        (EquipmentType.Armor, "护甲"),
        (EquipmentType.Necklace, "项链"),
        (EquipmentType.Ring, "戒指"),
        (EquipmentType.Shoes, "鞋子"),
    };

    public static string NameOf(EquipmentType type)
    {
        foreach (var (t, name) in All)
            if (t == type) return name;
        return "";
    }
}

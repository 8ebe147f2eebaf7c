namespace Game;

/// <summary>The bag as the screen shows it: sorted and filtered, without touching the bag's own order.</summary>
public static class BagOrder
{
    /// <summary>The kind the bag screen shows, or null for every kind; for this run only.</summary>
    public static EquipmentType? shownKind
    {
        get => GameState.BagShownKind.Value;
        set => GameState.BagShownKind.Value = value;
    }

    public static readonly BagSort[] Sorts = { BagSort.Arrival, BagSort.Level, BagSort.Kind, BagSort.Enhancement, BagSort.Newest };

    public static readonly EquipmentType[] Kinds =
        { EquipmentType.Weapon, EquipmentType.Armor, EquipmentType.Necklace, EquipmentType.Ring, EquipmentType.Shoes };

    public static string Caption(BagSort sort) => sort switch
    {
        BagSort.Level => "等级",
        BagSort.Kind => "种类",
        BagSort.Enhancement => "强化",
        BagSort.Newest => "最新",
        _ => "默认",
    };

    public static string KindName(EquipmentType? kind) => kind switch
    {
        EquipmentType.Weapon => "武器",
        EquipmentType.Armor => "护甲",
        EquipmentType.Necklace => "项链",
        EquipmentType.Ring => "戒指",
        EquipmentType.Shoes => "鞋子",
        _ => "全部",
    };

    /// <summary>
    /// The items of <paramref name="kind"/> (all for null) in the order of <paramref name="sort"/>:
    /// level, enhancement highest first; kind in the order of <see cref="Kinds"/>, then level;
    /// newest last-arrived first. Equal items keep the order they arrived in.
    /// </summary>
    public static List<Equipment> Arrange(List<Equipment> items, BagSort sort, EquipmentType? kind)
    {
        var indexed = new List<(Equipment item, int index)>(items.Count);
        for (int i = 0; i < items.Count; i++)
            if (kind is null || items[i].type == kind) indexed.Add((items[i], i));
        Comparison<(Equipment item, int index)> compare = sort switch
        {
            BagSort.Level => static (a, b) => Then(b.item.level.CompareTo(a.item.level), a, b),
            BagSort.Kind => static (a, b) => Then(a.item.type != b.item.type ? a.item.type.CompareTo(b.item.type)
                : b.item.level.CompareTo(a.item.level), a, b),
            BagSort.Enhancement => static (a, b) => Then(b.item.enhanceLevel != a.item.enhanceLevel
                ? b.item.enhanceLevel.CompareTo(a.item.enhanceLevel) : b.item.level.CompareTo(a.item.level), a, b),
            BagSort.Newest => static (a, b) => b.index.CompareTo(a.index),
            _ => static (a, b) => a.index.CompareTo(b.index),
        };
        indexed.Sort(compare);
        var result = new List<Equipment>(indexed.Count);
        foreach (var (item, _) in indexed) result.Add(item);
        return result;
    }

    private static int Then(int first, (Equipment item, int index) a, (Equipment item, int index) b) =>
        first != 0 ? first : a.index.CompareTo(b.index);
}

/*
 * Settles the items of a loaded save between the heroes and the bag and corrects their values.
 * RepairItems walks the worn lists first and the bag second with one shared set of objects already
 * met, so a worn item wins over the same object in the bag. KnownItem checks and corrects each
 * item on the way; WornCopy and SameItem then find bag entries that match a worn item by value. It
 * has to run after RepairHeroes, because wearers are matched by hero id and that step makes the
 * ids unique.
 */
namespace Game;

public sealed partial class SaveRepair
{
    private void RepairItems(SaveParts parts)
    {
        // Each item object in exactly one place: the first place it was found in wins.
        var seen = new HashSet<Equipment>(ReferenceEqualityComparer.Instance);
        var overflow = new List<Equipment>();
        foreach (var hero in parts.Heroes)
        {
            var worn = hero.equipments;
            for (int i = 0; i < worn.Count; i++)
            {
                var item = worn[i];
                // Add comes first, so a repeated object drops out without a note and only a first
                // meeting reaches KnownItem, which logs its own removals.
                if (!seen.Add(item) || !KnownItem(item, $"英雄“{hero.name}”身上"))
                {
                    worn.RemoveAt(i--);
                    continue;
                }
                // RepairHeroes may just have renumbered the hero: if the highest valid id was 8, a
                // second hero 5 is now 9 while the items still say 5, and they become 9 here.
                if (item.equipToHero != hero.id)
                {
                    Note($"英雄“{hero.name}”身上的“{item.name}”记错了主人，已改正");
                    item.equipToHero = hero.id;
                }
            }
            while (worn.Count > Define.MaxHeroEquipmentNum)
            {
                var extra = worn[^1];
                worn.RemoveAt(worn.Count - 1);
                Note($"英雄“{hero.name}”装备超过 {Define.MaxHeroEquipmentNum} 件，“{extra.name}”已放回包裹");
                extra.equipToHero = 0;
                overflow.Add(extra);
            }
        }

        var bag = parts.Bag;
        for (int i = 0; i < bag.Count; i++)
        {
            var item = bag[i];
            if (!seen.Add(item) || !KnownItem(item, "包裹中"))
            {
                bag.RemoveAt(i--);
                continue;
            }
            if (item.equipToHero == 0) continue;
            // Both copies have been through KnownItem by now, so a negative level on each has
            // become the same catalogue level and cannot hide the match.
            if (WornCopy(parts.Heroes, item))
            {
                Note($"“{item.name}”同时在包裹和英雄身上，已去掉包裹中的副本");
                bag.RemoveAt(i--);
                continue;
            }
            // An item in the bag that names a wearer could never be taken off nor put on.
            Note($"包裹中的“{item.name}”标记为已装备，已改为未装备");
            item.equipToHero = 0;
        }
        // Overflow goes behind the bag's own items and is the first to be cut below: with one free
        // cell and two overflow items, the second is dropped.
        bag.AddRange(overflow);
        if (bag.Count > Define.MaxGridCount)
        {
            Note($"包裹有 {bag.Count} 件物品，超过 {Define.MaxGridCount} 格，只保留前 {Define.MaxGridCount} 件");
            bag.RemoveRange(Define.MaxGridCount, bag.Count - Define.MaxGridCount);
        }
    }

    // An item of the catalogue, with its own values back in range; false (remove it) for an id
    // the catalogue does not know, which no screen could show.
    private bool KnownItem(Equipment item, string where)
    {
        var row = _db.FindEquipment(item.id);
        if (row is null)
        {
            Note($"{where}的物品编号 {item.id} 不存在，已移除");
            return false;
        }
        if (!Enum.IsDefined(item.type))
        {
            Note($"{where}的“{item.name}”类型 {(int)item.type} 无效，已按物品表改正");
            item.type = row.type;
        }
        if (item.level < 0)
        {
            Note($"{where}的“{item.name}”等级 {item.level} 无效，已按物品表改正");
            item.level = row.level;
        }
        if (item.enhanceLevel < 0)
        {
            Note($"{where}的“{item.name}”强化等级为负数，已改为 0");
            item.enhanceLevel = 0;
        }
        if (item.qualityLevel < 0)
        {
            Note($"{where}的“{item.name}”品质为负数，已改为 0");
            item.qualityLevel = 0;
        }
        return true;
    }

    private static bool WornCopy(List<Hero> heroes, Equipment item)
    {
        foreach (var hero in heroes)
        {
            if (hero.id != item.equipToHero) continue;
            foreach (var worn in hero.equipments)
                if (SameItem(worn, item)) return true;
        }
        return false;
    }

    private static bool SameItem(Equipment a, Equipment b)
    {
        if (a.id != b.id || a.level != b.level || a.enhanceLevel != b.enhanceLevel || a.type != b.type
            || a.qualityLevel != b.qualityLevel || a.baseProps.Count != b.baseProps.Count) return false;
        // The counts are equal and keys are unique, so finding each pair of a in b is enough; no
        // second pass over b is needed.
        foreach (var pair in a.baseProps)
            if (!b.baseProps.TryGetValue(pair.Key, out long value) || value != pair.Value) return false;
        return true;
    }
}

namespace Game;

public partial class BossModel
{
    /// <summary>
    /// What one defeat of a boss drops: every candidate of its drop list is rolled on its own,
    /// and each hit is a fresh catalogue item with its own stats and a grade at the boss's odds.
    /// </summary>
    public static List<Equipment> bossDrop(Boss boss)
    {
        var result = new List<Equipment>();
        var drops = DropsOf(boss);
        if (drops is null) return result;
        // The 寻宝 perk raises every candidate's chance; the draws stay the same ones.
        int bonus = SoulShop.DropChanceBonus;
        foreach (var drop in drops)
        {
            if (Util.RandomInt(0, 100) > drop.Probability + bonus) continue;
            var equipment = Global.db.GetEquipment(drop.itemID);
            equipment.InitFreshProps();
            equipment.RollQuality(TowerRule.DropLevel(boss.level));
            result.Add(equipment);
        }
        return result;
    }

    // Every boss may drop the items from its own level up to ten levels above it; the further
    // above, the rarer (16 in 100 at its level down to 6 in 100 ten levels up).
    private static void BuildBossDropMap()
    {
        foreach (var boss in Global.db.FindAll<Boss>())
        {
            var items = Global.db.QueryEquipmentByLevel(boss.level, boss.level + 10);
            var drops = new List<DropInfo>(items.Count);
            foreach (var item in items)
            {
                drops.Add(new DropInfo
                {
                    id = 0,
                    bossID = boss.id,
                    itemID = item.id,
                    Probability = boss.level - item.level + 15,
                });
            }
            Global.bossDropMap[boss.id] = drops;
        }
    }
}

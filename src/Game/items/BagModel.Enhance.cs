namespace Game;

public partial class BagModel
{
    /// <summary>
    /// One paid enhancement: the diamonds are checked first (so an item at its cap still reports
    /// too few diamonds), then the cap of the item's level; on success the diamonds are taken and
    /// the level rises by exactly one.
    /// </summary>
    public static BagEnhanceOutcome Enhance(Equipment equip)
    {
        int cost = Util.QueryEnhanceCost(equip.enhanceLevel);
        int cap = Util.QueryMaxEnhanceLevel(equip.level);
        if (Global.userModel.diamond < cost) return BagEnhanceOutcome.NotEnoughDiamonds;
        if (equip.enhanceLevel >= cap) return BagEnhanceOutcome.AtMaxLevel;
        Global.userModel.addDiamond(-cost);
        equip.enhanceLevel++;
        PlayStats.Enhanced();
        return BagEnhanceOutcome.Enhanced;
    }

    /// <summary>Locks an unlocked item or unlocks a locked one; returns the new state.</summary>
    public static bool ToggleLock(Equipment equip)
    {
        equip.isLock = !equip.isLock;
        return equip.isLock;
    }

    /// <summary>
    /// Locks every item of a grade, in the bag and on the heroes (a worn one stays locked when it
    /// comes back to the bag); how many were not locked before.
    /// </summary>
    public static int LockGrade(int qualityLevel)
    {
        int locked = 0;
        foreach (var item in equipmentList) locked += LockIf(item, qualityLevel);
        foreach (var hero in HeroModel.heroList)
            foreach (var item in hero.equipments) locked += LockIf(item, qualityLevel);
        return locked;
    }

    private static int LockIf(Equipment item, int qualityLevel)
    {
        if (ItemQuality.Clamp(item.qualityLevel) != qualityLevel || item.isLock) return 0;
        item.isLock = true;
        return 1;
    }

    /// <summary>
    /// Consumes the first bag item with this catalogue id as a combine material (locked ones too)
    /// and pays back the recycle diamonds of an enhanced one. Returns the consumed object, or null
    /// when the bag holds none.
    /// </summary>
    public static Equipment? ConsumeItemWithID(int id, out long diamonds)
    {
        diamonds = 0;
        var item = DeleteItemWithID(id);
        if (item is null) return null;
        if (item.enhanceLevel > 0)
        {
            diamonds = Util.QueryEnhanceRecycle(item.enhanceLevel);
            Global.userModel.addDiamond(diamonds);
        }
        return item;
    }
}

using Engine.Hosting;

namespace Game;

/// <summary>
/// Merging bag items by a recipe. The bag list changes here, in the model, before any screen
/// hears of it: each material leaves the list and then <see cref="NoticeType.DeleteItem"/> tells
/// the bag screen to drop that very item's view; the result comes in through
/// <see cref="NoticeType.AddItem"/> like a boss drop.
/// </summary>
public static class CombineModel
{
    /// <summary>
    /// Makes the recipe's result if the bag can fill every slot (see <see cref="CombineRecipe.Presence"/>);
    /// otherwise nothing changes. Costs nothing besides the materials; not limited by the bag's room.
    /// </summary>
    public static CombineResult Combine(CombineRecipe recipe)
    {
        if (!recipe.CanCombine()) return CombineResult.Refused;
        // A fresh row for every combine: two results of one recipe are two items, each rolled anew.
        var result = Global.db.FindEquipment(recipe.itemID);
        if (result is null)
        {
            Log.Error($"合成公式的产物{recipe.itemID}不在装备表中");
            return CombineResult.Refused;
        }

        var consumed = new List<CombineConsumption>(recipe.materials.Count);
        foreach (var material in recipe.materials)
        {
            var item = BagModel.ConsumeItemWithID(material.id, out long diamonds);
            if (item is null) throw new InvalidOperationException("material vanished while combining: " + material.id);
            consumed.Add(new CombineConsumption(item, diamonds));
            Dispatcher.Instance.SendNotification(NoticeType.DeleteItem, item);
        }

        result.InitFreshProps();
        result.RollQuality(QualityLevelOfProgress());
        PlayStats.Combined();
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, result);
        if (!BagModel.Contains(result))
        {
            // Only a bag model that is not listening (a broken start) gets here; the item must not be lost.
            Log.Warning("包裹没有收到合成的物品,直接放入:" + result.name);
            BagModel.AddItem(result);
        }
        return new CombineResult(result, consumed);
    }

    /// <summary>
    /// A combine belongs to no boss, so its result rolls its grade at the odds of the furthest
    /// boss the player has unlocked: the further the player has come, the better the chances.
    /// </summary>
    public static int QualityLevelOfProgress()
    {
        var bosses = Global.bossModel;
        if (bosses is null || bosses.processBossID < 1) return 1;
        return Global.db.FindBoss(bosses.processBossID)?.level ?? 1;
    }
}

using Game;

namespace Simulate;

/// <summary>
/// Rerolls for grade: a recipe whose result, as a weapon of the top grade with an average roll,
/// would beat the weakest weapon worn is worth making again and again, since a good grade can
/// outdo a higher level; a poor result is sold like any other item. Only the materials are at
/// stake, and they would be sold for little.
/// </summary>
internal static class RerollHabit
{
    /// <param name="probes">The top-grade average results already made, by recipe: they stay the same for a recipe.</param>
    public static bool Worth(CombineRecipe recipe, Equipment? weakest, Dictionary<CombineRecipe, Equipment> probes)
    {
        var result = recipe.result;
        if (result.type != EquipmentType.Weapon) return false;
        if (weakest is null) return true;
        if (weakest.qualityLevel >= ItemQuality.Highest && result.level <= weakest.level) return false;
        if (!probes.TryGetValue(recipe, out var probe))
        {
            probe = (Equipment)result.Clone();
            long baseAttack = Util.QueryBaseEquipProp(probe.level);
            probe.baseProps[PropType.Attack] = baseAttack + baseAttack / 4;
            probe.baseProps[PropType.SpeedLevel] = (probe.level * 3 + 10) / 2;
            probe.qualityLevel = ItemQuality.Highest;
            probes[recipe] = probe;
        }
        return probe.PropAt(PropType.Attack, Math.Min(weakest.enhanceLevel, Util.QueryMaxEnhanceLevel(probe.level))) > weakest.attack;
    }

    /// <summary>The worn weapon with the least attack, or null while a slot is free anywhere.</summary>
    public static Equipment? WeakestWorn()
    {
        Equipment? weakest = null;
        foreach (var hero in HeroModel.heroList)
        {
            if (hero.equipments.Count < Define.MaxHeroEquipmentNum) return null;
            foreach (var item in hero.equipments)
                if (weakest is null || item.attack < weakest.attack) weakest = item;
        }
        return weakest;
    }
}

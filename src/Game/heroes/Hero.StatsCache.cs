namespace Game;

public partial class Hero
{
    // Every change that can move a hero's item and skill sums raises this, and every hero's kept
    // sums are then summed again when next read. Changes are rare next to reads (the fight reads
    // every hero's interval every frame, and attack and crit at every strike), so one number for
    // all heroes is enough, and nothing can be missed by keeping it per hero.
    private static long s_statsVersion;

    private long _sumsVersion = -1;
    private List<Equipment>? _sumsEquipments;
    private int _sumsEquipmentCount;
    private List<SkillModelItem>? _sumsSkills;
    private int _sumsSkillCount;
    private (long Attack, long SpeedLevel, long Crit) _itemSums;
    private (long Attack, long SpeedLevel, long Crit) _sums;

    /// <summary>
    /// The one place to say that something hero stats read has changed: a worn item or its
    /// enhancement or properties, a skill, or an effect that adds to every hero (a level tells
    /// its own hero only). Adding or
    /// removing list entries is noticed without it; replacing one in place is not.
    /// </summary>
    public static void StatsChanged() => s_statsVersion++;

    /// <summary>What worn items and passive skills add to attack, speed level and crit, kept until a change.</summary>
    private (long Attack, long SpeedLevel, long Crit) Contributions()
    {
        Refresh();
        return _sums;
    }

    /// <summary>What the worn items alone add, before the passive skills, kept with the sums above.</summary>
    private (long Attack, long SpeedLevel, long Crit) ItemSums()
    {
        Refresh();
        return _itemSums;
    }

    // A level moves no item or skill sum; it is counted as a change of this hero alone, so
    // buying levels for one hero leaves the kept sums of all the others in place.
    private void LevelChanged() => _sumsVersion = -1;

    private void Refresh()
    {
        if (_sumsVersion != s_statsVersion ||
            !ReferenceEquals(_sumsEquipments, equipments) || _sumsEquipmentCount != equipments.Count ||
            !ReferenceEquals(_sumsSkills, heroSkills) || _sumsSkillCount != heroSkills.Count)
        {
            // Summing may ask a passive skill, which may read the hero's stats: stamp first, so
            // such a read finds the sums of before instead of recursing without end.
            _sumsVersion = s_statsVersion;
            _sumsEquipments = equipments;
            _sumsEquipmentCount = equipments.Count;
            _sumsSkills = heroSkills;
            _sumsSkillCount = heroSkills.Count;
            _itemSums = (ItemSum(PropType.Attack), ItemSum(PropType.SpeedLevel), ItemSum(PropType.Crit));
            bool passive = HasPassiveSkill();
            _sums = (
                WithPassives(PropType.Attack, _itemSums.Attack, passive && HasEquipmentProp(PropType.Attack)),
                WithPassives(PropType.SpeedLevel, _itemSums.SpeedLevel, passive && HasEquipmentProp(PropType.SpeedLevel)),
                WithPassives(PropType.Crit, _itemSums.Crit, passive && HasEquipmentProp(PropType.Crit)));
        }
    }

    private long ItemSum(PropType propType)
    {
        long sum = 0;
        for (int i = 0; i < equipments.Count; i++) sum += equipments[i].prop(propType);
        return sum;
    }
}

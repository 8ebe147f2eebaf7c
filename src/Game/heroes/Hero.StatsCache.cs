using System.Runtime.CompilerServices;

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
    private int _sumsLevelVersion = -1;
    private bool _sumsPassive;
    private (long Attack, long SpeedLevel, long Crit) _itemSums;
    private (long Attack, long SpeedLevel, long Crit) _sums;
    // Moves each time the sums above are made again, after they are in place.
    private int _sumsMade;

    // Moves at every level change of this hero.
    private int _levelVersion;

    // The strike numbers (attack with everything on it, crit, interval) and what they were made
    // from: the sums, the hero's own properties, the buildings' bonuses and the soul stones.
    // Each strike compares those and reads the fields.
    private HeroStats _kept;
    private int _keptSumsMade = -1;
    private HeroProps? _keptProps;
    private int _keptPropsVersion;
    private int _keptLevelsMade = -1;
    private long _keptStones;

    /// <summary>
    /// The one place to say that something hero stats read has changed: a worn item or its
    /// enhancement or properties, a skill, or an effect that adds to every hero (a level tells
    /// its own hero only; the hero's own properties, the buildings and the soul stones are
    /// watched without it). Adding or removing list entries is noticed without it; replacing
    /// one in place is not.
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

    // A level moves no item sum; only a passive skill, which is handed the hero, might read it.
    // Buying levels for one hero leaves the kept sums of all the others in place.
    private void LevelChanged() => _levelVersion++;

    /// <summary>The strike numbers as the game reads them now, made again only when something they come from has changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref readonly HeroStats Kept()
    {
        // Every strike and every frame's interval come here: the check is all field reads, and
        // anything else goes the long way, which also sums the items again when they changed.
        var props = baseProp;
        if (_sumsVersion == s_statsVersion &&
            ReferenceEquals(_sumsEquipments, equipments) && _sumsEquipmentCount == equipments.Count &&
            ReferenceEquals(_sumsSkills, heroSkills) && _sumsSkillCount == heroSkills.Count &&
            (!_sumsPassive || _sumsLevelVersion == _levelVersion) &&
            _keptSumsMade == _sumsMade && ReferenceEquals(_keptProps, props) && _keptPropsVersion == props.Version &&
            _keptLevelsMade == BuildingEffects.LevelsMade && _keptStones == Global.rebirthModel.soulStone)
            return ref _kept;
        return ref KeptAfresh();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private ref readonly HeroStats KeptAfresh()
    {
        Refresh();
        var props = baseProp;
        int levelsMade = BuildingEffects.LevelsMade;
        int attackPercent = BuildingEffects.AttackPercentNow;
        int critBonus = BuildingEffects.CritBonusNow;
        long stones = Global.rebirthModel.soulStone;
        _kept = StatsFrom(_sums, attackPercent, critBonus);
        _keptSumsMade = _sumsMade;
        _keptProps = props;
        _keptPropsVersion = props.Version;
        _keptLevelsMade = levelsMade;
        _keptStones = stones;
        return ref _kept;
    }

    private void Refresh()
    {
        if (_sumsVersion != s_statsVersion ||
            !ReferenceEquals(_sumsEquipments, equipments) || _sumsEquipmentCount != equipments.Count ||
            !ReferenceEquals(_sumsSkills, heroSkills) || _sumsSkillCount != heroSkills.Count ||
            (_sumsPassive && _sumsLevelVersion != _levelVersion))
        {
            // Summing may ask a passive skill, which may read the hero's stats: stamp first, so
            // such a read finds the sums of before instead of recursing without end.
            _sumsVersion = s_statsVersion;
            _sumsEquipments = equipments;
            _sumsEquipmentCount = equipments.Count;
            _sumsSkills = heroSkills;
            _sumsSkillCount = heroSkills.Count;
            _sumsLevelVersion = _levelVersion;
            _itemSums = (ItemSum(PropType.Attack), ItemSum(PropType.SpeedLevel), ItemSum(PropType.Crit));
            bool passive = HasPassiveSkill();
            _sumsPassive = passive;
            _sums = (
                WithPassives(PropType.Attack, _itemSums.Attack, passive && HasEquipmentProp(PropType.Attack)),
                WithPassives(PropType.SpeedLevel, _itemSums.SpeedLevel, passive && HasEquipmentProp(PropType.SpeedLevel)),
                WithPassives(PropType.Crit, _itemSums.Crit, passive && HasEquipmentProp(PropType.Crit)));
            _sumsMade++;
        }
    }

    private long ItemSum(PropType propType)
    {
        long sum = 0;
        for (int i = 0; i < equipments.Count; i++) sum += equipments[i].prop(propType);
        return sum;
    }
}

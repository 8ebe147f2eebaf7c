using System.Runtime.CompilerServices;

namespace Game;

public partial class Hero
{
    // Every change that can move a hero's item and skill sums raises this, and every hero's kept
    // sums are then summed again when next read. Changes are rare next to reads (the fight reads
    // every hero's interval every frame, and attack and crit at every strike), so one number for
    // all heroes is enough, and nothing can be missed by keeping it per hero.
    [NotGameState("a count of changes to hero stats, only compared for a change; winding it back could let a hero kept across a reset read stale sums", KeptByReset = true)]
    private static long s_statsVersion;

    // What the kept sums and strike numbers were made from, and the strike numbers themselves,
    // side by side: every frame compares all of it for every hero, so it sits in as few cache
    // lines of the hero as it can.
    private struct Watch
    {
        // The item and skill sums: the stats version, both lists and their lengths, and the
        // level when a passive skill (which is handed the hero) might read it.
        public List<Equipment>? Equipments;
        public List<SkillModelItem>? Skills;
        public long SumsVersion;
        public int EquipmentCount;
        public int SkillCount;
        public int LevelVersion;
        public bool Passive;

        // The strike numbers (attack with everything on it, crit, interval) and what else they
        // were made from: the hero's own properties, the buildings' bonuses and the soul stones.
        // Props is let go whenever the sums are made again.
        public HeroProps? Props;
        public int PropsVersion;
        public int LevelsMade;
        public long Stones;
        public HeroStats Numbers;
    }

    private Watch _watch = new() { SumsVersion = -1, LevelVersion = -1, LevelsMade = -1 };
    private (long Attack, long SpeedLevel, long Crit) _itemSums;
    private (long Attack, long SpeedLevel, long Crit) _sums;

    // Moves at every level change of this hero.
    private int _levelVersion;

    /// <summary>
    /// The one place to say that something hero stats read has changed: a worn item or its
    /// enhancement or properties, a skill, or an effect that adds to every hero (a level tells
    /// its own hero only; the hero's own properties, the buildings and the soul stones are
    /// watched without it). Adding or removing list entries is noticed without it; replacing
    /// one in place is not.
    /// </summary>
    public static void StatsChanged() => s_statsVersion++;

    /// <summary>What the worn items alone add, before the passive skills; kept, and made again, with the sums the passives add to.</summary>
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
        ref var watch = ref _watch;
        if (SumsHold(in watch) &&
            ReferenceEquals(watch.Props, props) && watch.PropsVersion == props.Version &&
            watch.LevelsMade == BuildingEffects.LevelsMade && watch.Stones == Global.rebirthModel.soulStone)
            return ref watch.Numbers;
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
        _watch.Numbers = StatsFrom(_sums, attackPercent, critBonus);
        _watch.Props = props;
        _watch.PropsVersion = props.Version;
        _watch.LevelsMade = levelsMade;
        _watch.Stones = stones;
        return ref _watch.Numbers;
    }

    // The item and skill sums were made from what the hero has now: no stats change since, the
    // same lists at the same lengths, and the same level where a passive skill might read it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool SumsHold(in Watch watch) =>
        watch.SumsVersion == s_statsVersion &&
        ReferenceEquals(watch.Equipments, equipments) && watch.EquipmentCount == equipments.Count &&
        ReferenceEquals(watch.Skills, heroSkills) && watch.SkillCount == heroSkills.Count &&
        (!watch.Passive || watch.LevelVersion == _levelVersion);

    private void Refresh()
    {
        ref var watch = ref _watch;
        if (!SumsHold(in watch))
        {
            // Summing may ask a passive skill, which may read the hero's stats: stamp first, so
            // such a read finds the sums and strike numbers of before instead of recursing
            // without end.
            watch.SumsVersion = s_statsVersion;
            watch.Equipments = equipments;
            watch.EquipmentCount = equipments.Count;
            watch.Skills = heroSkills;
            watch.SkillCount = heroSkills.Count;
            watch.LevelVersion = _levelVersion;
            _itemSums = (ItemSum(PropType.Attack), ItemSum(PropType.SpeedLevel), ItemSum(PropType.Crit));
            bool passive = HasPassiveSkill();
            _watch.Passive = passive;
            _sums = (
                WithPassives(PropType.Attack, _itemSums.Attack, passive && HasEquipmentProp(PropType.Attack)),
                WithPassives(PropType.SpeedLevel, _itemSums.SpeedLevel, passive && HasEquipmentProp(PropType.SpeedLevel)),
                WithPassives(PropType.Crit, _itemSums.Crit, passive && HasEquipmentProp(PropType.Crit)));
            // The strike numbers were made from the sums of before: made again at the next read.
            _watch.Props = null;
        }
    }

    private long ItemSum(PropType propType)
    {
        long sum = 0;
        for (int i = 0; i < equipments.Count; i++) sum += equipments[i].prop(propType);
        return sum;
    }
}

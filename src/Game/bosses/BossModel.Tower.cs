namespace Game;

public partial class BossModel
{
    /// <summary>The furthest tower floor unlocked in this life: 0 while the tower is closed, 1 once the last boss is beaten.</summary>
    public int towerFloor;

    /// <summary>Whether the tower was entered in this life: only then do its floors count as reached.</summary>
    public bool towerEntered;

    /// <summary>The highest tower floor ever reached, over every life; a rebirth keeps it.</summary>
    public int towerRecord;

    // A floor's drops hang on its drop window only, and past the catalogue's top all floors share one.
    private readonly Dictionary<int, List<DropInfo>> _towerDrops = new();
    private int _topItemLevel = -1;

    public bool TowerOpen => towerFloor >= 1;

    public bool InTower => curBossInfo?.InTower ?? false;

    /// <summary>The floor being fought, 0 outside the tower.</summary>
    public int CurrentFloor => curBossInfo?.floor ?? 0;

    /// <summary>The furthest floor reached in this life (0 before entering the tower).</summary>
    public int ReachedFloor => towerEntered ? towerFloor : 0;

    /// <summary>The highest floor ever reached, this life's climb included: what the screens show as the record.</summary>
    public int TowerRecordFloor => Math.Max(towerRecord, ReachedFloor);

    /// <summary>The highest boss level reached in any mode, over every life: a tower floor f counts as the level 200 + f.</summary>
    public int RecordLevel()
    {
        int best = Math.Max(processBossID, Global.rebirthModel?.bestBossID ?? 0);
        int level = best >= 1 ? Global.db.FindBoss(Math.Min(best, Global.db.getCount<Boss>()))?.level ?? 0 : 0;
        int floor = TowerRecordFloor;
        return floor > 0 ? Math.Max(level, TowerRule.LevelOf(floor)) : level;
    }

    /// <summary>Goes up to the furthest floor unlocked at full hit points; false while the tower is closed or when already in it.</summary>
    public bool EnterTower()
    {
        if (!TowerOpen || InTower) return false;
        towerEntered = true;
        towerRecord = Math.Max(towerRecord, towerFloor);
        curBossInfo = CloneTowerBoss(towerFloor);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, curBossInfo);
        return true;
    }

    /// <summary>Comes down to the furthest boss of the progression at full hit points; false outside the tower.</summary>
    public bool LeaveTower()
    {
        if (!InTower) return false;
        curBossInfo = CloneBoss(processBossID);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, curBossInfo);
        return true;
    }

    /// <summary>A fresh boss of a floor: a boss of the data in turn, marked with the floor, at the floor's level.</summary>
    public static Boss CloneTowerBoss(int floor)
    {
        var boss = Global.db.GetBoss(TowerRule.LooksOf(floor, Global.db.getCount<Boss>()));
        boss.floor = floor;
        boss.level = TowerRule.LevelOf(floor);
        boss.name += string.Format(System.Globalization.CultureInfo.InvariantCulture, TowerRule.FloorMarkFormat, floor);
        boss.hp = Util.QueryBossHP(boss.level);
        boss.maxHP = boss.hp;
        boss.exp = Util.QueryBossExp(boss.level);
        boss.status = BossStatus.Live;
        return boss;
    }

    /// <summary>What a boss may drop: its own list, or on a floor the list of the floor's drop window.</summary>
    public static List<DropInfo>? DropsOf(Boss boss)
    {
        if (boss.InTower) return Global.bossModel?.TowerDrops(boss);
        return Global.bossDropMap.TryGetValue(boss.id, out var drops) ? drops : null;
    }

    // The tower's progression as the given one's: beating the furthest floor unlocks the next,
    // progress mode climbs, repeat mode fights the same floor again.
    private void BornTowerBoss()
    {
        int current = curBossInfo!.floor;
        if (current == towerFloor && towerFloor < TowerRule.MaxFloor)
        {
            towerFloor = current + 1;
            towerRecord = Math.Max(towerRecord, towerFloor);
        }
        int next = challengeMode == ChallengeMode.Repeat ? current : Math.Min(current + 1, towerFloor);
        curBossInfo = CloneTowerBoss(next);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, curBossInfo);
    }

    /// <summary>
    /// The item level a boss drops at its own level: its level, or on a floor past the catalogue's
    /// top the top (what "items below the boss" is measured from).
    /// </summary>
    public int ItemLevelOf(Boss boss)
    {
        if (!boss.InTower) return boss.level;
        if (_topItemLevel < 0) _topItemLevel = TopItemLevel();
        return TowerRule.DropWindowLevel(boss.level, _topItemLevel);
    }

    private List<DropInfo> TowerDrops(Boss boss)
    {
        int window = ItemLevelOf(boss);
        if (_towerDrops.TryGetValue(window, out var drops)) return drops;
        var items = Global.db.QueryEquipmentByLevel(window, window + 10);
        drops = new List<DropInfo>(items.Count);
        // The chance falls with the distance above the window as it does above a boss's own level.
        foreach (var item in items)
            drops.Add(new DropInfo { id = 0, bossID = boss.id, itemID = item.id, Probability = window - item.level + 15 });
        _towerDrops[window] = drops;
        return drops;
    }

    private static int TopItemLevel()
    {
        int top = 0;
        foreach (var item in Global.db.FindAll<Equipment>()) top = Math.Max(top, item.level);
        return top;
    }
}

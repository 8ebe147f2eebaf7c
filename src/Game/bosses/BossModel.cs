namespace Game;

/// <summary>The boss progression: the furthest boss unlocked and the boss being fought.</summary>
public partial class BossModel
{
    public int processBossID;
    public int chooseBossID;
    public Boss? curBossInfo;
    public ChallengeMode challengeMode;

    /// <summary>Builds the drop table; the progression fields come from a first game or the save.</summary>
    public BossModel()
    {
        BuildBossDropMap();
    }

    /// <summary>
    /// Brings the next boss after a defeat and announces it. Beating the furthest boss unlocks
    /// the one after it; repeat mode fights the same boss again; the last boss comes back.
    /// </summary>
    public void bornBoss()
    {
        if (curBossInfo!.InTower)
        {
            BornTowerBoss();
            return;
        }
        int currentID = curBossInfo.id;
        int next = currentID + 1;
        if (currentID == processBossID) processBossID = currentID + 1;
        if (challengeMode == ChallengeMode.Repeat) next = currentID;
        int count = Global.db.getCount<Boss>();
        // Beating the last boss opens the tower beside the progression, which goes on as it was;
        // the shop's 塔之捷径 opens it further up after a rebirth.
        if (currentID == count && towerFloor < 1) towerFloor = SoulShop.TowerStartFloor(towerRecord);
        if (processBossID > count)
        {
            processBossID = count;
            next = count;
        }
        curBossInfo = CloneBoss(next);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, curBossInfo);
    }
}

namespace Game;

public sealed partial class SaveRepair
{
    // The current boss must be a live boss of the table at or below the furthest one unlocked:
    // a dead or unknown one would stop the fight for good. A first game sets the boss up itself.
    private void RepairBoss(SaveParts parts)
    {
        if (parts.User!.isFirstPlay) return;
        var model = parts.BossModel!;
        int count = _db.getCount<Boss>();
        if (model.processBossID < 1 || model.processBossID > count)
        {
            int fixedId = Math.Clamp(model.processBossID, 1, count);
            Note($"最远魔王编号 {model.processBossID} 无效，已改为 {fixedId}");
            model.processBossID = fixedId;
        }
        if (!Enum.IsDefined(model.challengeMode))
        {
            Note($"挑战模式 {(int)model.challengeMode} 无效，已改为推进模式");
            model.challengeMode = ChallengeMode.Process;
        }
        if (model.chooseBossID != -1 && (model.chooseBossID < 1 || model.chooseBossID > model.processBossID))
            model.chooseBossID = -1;

        var boss = model.curBossInfo;
        if (boss is null)
        {
            Note("缺少当前魔王，已换成最远的魔王");
            model.curBossInfo = BossModel.CloneBoss(model.processBossID);
            return;
        }
        if (boss.floor != 0)
        {
            RepairTowerBoss(model, boss, count);
            return;
        }
        if (boss.id < 1 || boss.id > model.processBossID)
        {
            Note($"当前魔王编号 {boss.id} 无效，已换成最远的魔王");
            model.curBossInfo = BossModel.CloneBoss(model.processBossID);
            return;
        }
        var row = _db.GetBoss(boss.id);
        if (boss.status != BossStatus.Live || boss.level != row.level || boss.maxHP <= 0)
        {
            Note($"当前魔王“{boss.name}”的状态无效，已重新开始这一战");
            model.curBossInfo = BossModel.CloneBoss(boss.id);
            return;
        }
        if (boss.hp > boss.maxHP)
        {
            Note($"当前魔王“{boss.name}”的血量超过上限，已改为满血");
            boss.hp = boss.maxHP;
        }
    }

    // A floor above the furthest one unlocked, or a boss not of its floor, would climb where the
    // player never was: the fight starts again at the furthest floor, or leaves a closed tower.
    private void RepairTowerBoss(BossModel model, Boss boss, int count)
    {
        if (boss.floor < 0 || boss.floor > model.towerFloor)
        {
            Note($"当前塔层 {boss.floor} 无效，已换成最远的魔王");
            model.curBossInfo = model.TowerOpen ? BossModel.CloneTowerBoss(model.towerFloor) : BossModel.CloneBoss(model.processBossID);
            return;
        }
        if (boss.status != BossStatus.Live || boss.level != TowerRule.LevelOf(boss.floor) || boss.id != TowerRule.LooksOf(boss.floor, count)
            || boss.maxHP <= 0)
        {
            Note($"当前魔王“{boss.name}”的状态无效，已重新开始这一战");
            model.curBossInfo = BossModel.CloneTowerBoss(boss.floor);
            return;
        }
        if (boss.hp > boss.maxHP)
        {
            Note($"当前魔王“{boss.name}”的血量超过上限，已改为满血");
            boss.hp = boss.maxHP;
        }
    }
}

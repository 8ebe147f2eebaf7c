namespace Game;

public partial class BossModel
{
    /// <summary>A fresh boss of the table row with this id: full hit points, alive.</summary>
    public static Boss CloneBoss(int id)
    {
        // The row comes as a copy of its own.
        var boss = Global.db.GetBoss(id);
        boss.hp = Util.QueryBossHP(boss.level);
        boss.maxHP = boss.hp;
        boss.exp = Util.QueryBossExp(boss.level);
        boss.status = BossStatus.Live;
        return boss;
    }
}

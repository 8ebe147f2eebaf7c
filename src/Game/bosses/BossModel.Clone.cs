namespace Game;

public partial class BossModel
{
    /// <summary>A fresh boss of the table row with this id: full hit points, alive.</summary>
    public static Boss CloneBoss(int id)
    {
        var row = Global.db.GetBoss(id);
        var boss = (Boss)Util.DeepCopy(row);
        boss.hp = Util.QueryBossHP(row.level);
        boss.maxHP = boss.hp;
        boss.exp = Util.QueryBossExp(row.level);
        boss.status = BossStatus.Live;
        return boss;
    }
}

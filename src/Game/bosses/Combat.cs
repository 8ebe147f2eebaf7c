using System.Globalization;

namespace Game;

/// <summary>
/// The fight against the current boss, apart from any screen: the heroes' own strikes every
/// frame, the player's tap, and what a blow does to the boss. The boss screen drives it; the
/// simulator and the tests drive it without a screen.
/// </summary>
public sealed class Combat
{
    public const string KillMessageFormat = "击败Boss[{0}], 获得{1}金币";

    private readonly ICombatView? _view;

    public Combat(ICombatView? view = null)
    {
        _view = view;
    }

    /// <summary>
    /// One frame of automatic strikes: each hero whose interval has run out strikes once and
    /// starts counting again from zero, so a long frame never gives a hero a second strike.
    /// Nobody strikes in a frame that starts on a defeated boss; a boss beaten in the middle of
    /// the frame is already replaced, so the later heroes strike the new one.
    /// </summary>
    public void Step(float deltaTime)
    {
        var boss = Global.bossModel.curBossInfo;
        if (boss is null || boss.status == BossStatus.Dead) return;

        for (int i = 0; i < HeroModel.heroList.Count; i++)
        {
            var hero = HeroModel.heroList[i];
            hero.lastAttckDeltaTime += deltaTime;
            if (hero.lastAttckDeltaTime < hero.attackInterval) continue;
            hero.lastAttckDeltaTime = 0;
            bossHurt(hero.Attack(AttackType.Auto));
        }
    }

    /// <summary>
    /// The player's tap: the first hero of the roster strikes. Ignored (false) while the boss is
    /// defeated, or if the roster is empty, which a damaged save could leave behind.
    /// </summary>
    public bool Tap()
    {
        var boss = Global.bossModel.curBossInfo;
        if (boss is null || boss.status == BossStatus.Dead) return false;
        if (HeroModel.heroList.Count == 0) return false;
        bossHurt(HeroModel.heroList[0].Attack(AttackType.Click));
        return true;
    }

    /// <summary>
    /// One blow on the current boss. A blow the boss survives pays its damage as gold (through
    /// <see cref="NoticeType.BossHurt"/>); the blow that empties the hit points pays the kill
    /// reward instead, rolls the drops while the bag has room, and brings the next boss, all
    /// before this returns.
    /// </summary>
    public void bossHurt(in AttackInfo info)
    {
        var bossModel = Global.bossModel;
        var boss = bossModel.curBossInfo!;
        PlayStats.Blow(in info);
        boss.hp -= info.num;
        if (boss.hp > 0)
        {
            _view?.OnBossHurt(in info, boss);
            Dispatcher.Instance.SendNotification(NoticeType.BossHurt, info);
            return;
        }

        boss.status = BossStatus.Dead;
        PlayStats.BossDead(boss);
        bossModel.RecordKills(boss.id, 1);
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, boss);

        long reward = RebirthModel.WithBonus((long)(Util.RandomFloat(0.1f, 0.5f) * (float)boss.maxHP));
        Global.userModel.addMoney(reward);
        FloatMessages.Show(string.Format(CultureInfo.InvariantCulture, KillMessageFormat, boss.name, Util.ToChinaNumber(reward)));

        if (BagModel.equipmentList.Count < Define.MaxGridCount)
        {
            // Every drop of one defeat goes in, even past the last free place: the check is
            // made once, before the roll.
            var drops = BossModel.bossDrop(boss);
            PlayStats.Found(drops.Count);
            for (int i = 0; i < drops.Count; i++) Dispatcher.Instance.SendNotification(NoticeType.AddItem, drops[i]);
        }

        bossModel.bornBoss();
    }
}

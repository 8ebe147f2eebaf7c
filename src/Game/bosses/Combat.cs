using System.Globalization;
using System.Numerics;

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
            // The interval and the blow come from one reading of the hero's numbers: nothing
            // between the two can change them.
            ref readonly var kept = ref hero.StrikeNumbers;
            hero.lastAttckDeltaTime += deltaTime;
            if (hero.lastAttckDeltaTime < kept.attackInterval) continue;
            hero.lastAttckDeltaTime = 0;
            Strike(hero, AttackType.Auto, in kept, default);
        }
    }

    /// <summary>
    /// The player's tap: the first hero of the roster strikes. Ignored (false) while the boss is
    /// defeated, or if the roster is empty, which a damaged save could leave behind.
    /// </summary>
    public bool Tap(Vector2 at = default)
    {
        var boss = Global.bossModel.curBossInfo;
        if (boss is null || boss.status == BossStatus.Dead) return false;
        if (HeroModel.heroList.Count == 0) return false;
        var hero = HeroModel.heroList[0];
        Strike(hero, AttackType.Click, in hero.StrikeNumbers, at);
        AchievementBook.CountTap();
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
        ref var waiting = ref NoticeValue<AttackInfo>.Push(out int place);
        waiting = info;
        Hurt(place, default);
    }

    // A hero's strike and what it does, the blow made once, in the place the bus hands it out
    // from (a value of 48 bytes with two references, copied in and out at every blow otherwise).
    // Ten heroes strike in every frame from the first week on: one call a blow.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Strike(Hero hero, AttackType type, in HeroStats kept, Vector2 tapped)
    {
        int place;
        if (!hero.HasSkills) hero.StrikeWithoutSkills(ref NoticeValue<AttackInfo>.Push(out place), type, in kept);
        else place = StrikeWithSkills(hero, type, in kept);
        Hurt(place, tapped);
    }

    // A skill is code of its own, which may send or throw: it runs before a place is taken.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int StrikeWithSkills(Hero hero, AttackType type, in HeroStats kept)
    {
        var made = hero.Attack(type, in kept);
        NoticeValue<AttackInfo>.Push(out int place) = made;
        return place;
    }

    // The blow waiting at the place: counted, taken off the hit points, shown, paid or the kill;
    // the place is freed before the kill's own notices go out.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Hurt(int place, Vector2 tapped)
    {
        Boss? beaten;
        try
        {
            beaten = Land(place, tapped);
        }
        finally
        {
            NoticeValue<AttackInfo>.Pop();
        }
        if (beaten is not null) Defeated(Global.bossModel, beaten);
    }

    // The blow on the current boss up to the kill: the boss it emptied, or null when the boss
    // survived, was shown the blow and paid for it. Nothing of the boss model is held across the
    // freeing of the place: no code but the statistics' runs between the look at the boss and the
    // kill, so the model is the one that was read.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private Boss? Land(int place, Vector2 tapped)
    {
        var boss = Global.bossModel.curBossInfo!;
        ref readonly var info = ref NoticeValue<AttackInfo>.Slot(place);
        PlayStats.Blow(in info);
        boss.hp -= info.num;
        if (boss.hp <= 0) return boss;
        _view?.OnBossHurt(in info, boss, tapped);
        Dispatcher.Instance.SendWaiting<AttackInfo>(NoticeType.BossHurt, place);
        return null;
    }

    // The rare end of a blow, apart so the blows the boss survives (nearly all of them) run
    // through a short method.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Defeated(BossModel bossModel, Boss boss)
    {
        boss.status = BossStatus.Dead;
        PlayStats.BossDead(boss);
        bossModel.RecordKills(boss.id, 1);
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, boss);

        BigNum reward = RebirthModel.WithBonus(BigNum.TimesSingle(Util.RandomFloat(0.1f, 0.5f), boss.maxHP));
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

/*
 * Checks the fight rules of Combat without a screen: taps, automatic strikes, defeat, reward,
 * drops and the change to the next boss. A test calls StartFight, adds heroes with AddHero and
 * only then starts a recorder, so the recorder holds just what the blows cause. Tap strikes at
 * once, while Step adds time to the heroes and lets those that are due strike. Results are read
 * from three places: the recorded notices, the recording view and the global models, which the
 * blows change directly.
 */
using System.Numerics;

namespace Game.Tests.Bosses;

public class CombatTests : FightTestBase
{
    /// <summary>
    /// Shared by the view and the observers that tests register, so calls and notices end up in one
    /// common order.
    /// </summary>
    private readonly List<string> _order = new();
    private readonly RecordingView _view;
    private readonly Combat _combat;

    /// <summary>
    /// Stores the hit points as a number at the time of the call, because the Boss object goes on
    /// changing with later blows.
    /// </summary>
    private sealed class RecordingView : ICombatView
    {
        private readonly List<string> _order;
        public readonly List<(AttackInfo Info, BigNum Hp)> Hurts = new();
        public readonly List<Vector2> Tapped = new();

        public RecordingView(List<string> order) => _order = order;

        public void OnBossHurt(in AttackInfo info, Boss boss, Vector2 tapped)
        {
            Hurts.Add((info, boss.hp));
            Tapped.Add(tapped);
            _order.Add("view");
        }
    }

    public CombatTests()
    {
        _view = new RecordingView(_order);
        _combat = new Combat(_view);
        Global.bagModel = new BagModel();
        // The bag hears AddItem only after registering; without this, drops would be announced but
        // never reach equipmentList.
        Global.bagModel.RegisterNotifications();
        Global.heroModel = new HeroModel();
    }

    // Boss 1 of level 1 (10000 hit points), then bosses of level 2 and 3; many armours at level 1
    // so that a defeat of the first boss nearly always drops something.
    private BossModel StartFight(int items = 30, params int[] levels)
    {
        // Without levels the fight gets bosses of level 1, 2 and 3. Passing items: 0 gives a fight
        // without drops.
        var fixture = new FixtureDatabase().Bosses(levels.Length == 0 ? new[] { 1, 2, 3 } : levels)
            .Items(items, 1, EquipmentType.Armor);
        return StartBosses(fixture);
    }

    /// <summary>
    /// A plain hit does exactly the attack value and a crit of 100 always doubles it. The base
    /// speed is the number of seconds between automatic strikes, so 2 is quicker than 4.
    /// </summary>
    private Hero AddHero(long attack, int baseSpeed = 2, int crit = 0)
    {
        var hero = NewHero(baseSpeed, crit, "英雄" + HeroModel.heroList.Count);
        hero.baseProp[PropType.Attack] = attack;
        HeroModel.heroList.Add(hero);
        return hero;
    }

    /// <summary>
    /// Called after the models have registered, so a model that reacts to a notice sends its own
    /// before the recorder hears the first one.
    /// </summary>
    private NoticeRecorder Record() => new(NoticeType.BossHurt, NoticeType.BossDead, NoticeType.AddItem,
        NoticeType.BossBorn, NoticeType.MoneyChange);

    // The point travels with the tap's blow; nothing is kept of it for the blows after.
    [Fact]
    public void A_taps_point_reaches_the_screen_with_its_blow_and_a_heroes_own_strike_has_none()
    {
        StartFight();
        AddHero(attack: 1);

        Assert.True(_combat.Tap(new Vector2(120, 340)));
        // Far longer than the interval, yet it gives one automatic strike, so exactly two blows
        // reach the view.
        _combat.Step(100);

        Assert.Equal([new Vector2(120, 340), Vector2.Zero], _view.Tapped);
        Assert.Equal([AttackType.Click, AttackType.Auto], _view.Hurts.Select(static h => h.Info.type));
    }

    [Fact]
    public void A_blow_the_boss_survives_pays_its_damage_after_the_screen_shows_it()
    {
        var model = StartFight();
        AddHero(attack: 1234);
        var recorder = Record();
        Dispatcher.Instance.RegisterObserver(NoticeType.BossHurt, _ => _order.Add("BossHurt"));

        Assert.True(_combat.Tap());

        Assert.Equal(10000 - 1234, model.curBossInfo!.hp);
        // The player model hears BossHurt before the recorder and pays at once, inside that delivery.
        Assert.Equal(new[] { NoticeType.MoneyChange, NoticeType.BossHurt }, recorder.Types);
        var info = recorder.Payloads<AttackInfo>(NoticeType.BossHurt).Single();
        Assert.Equal((AttackType.Click, 1234L), (info.type, info.num));
        Assert.Equal(1234, Global.userModel.money);
        // The view is called before the notice goes out.
        Assert.Equal(new[] { "view", "BossHurt" }, _order);
        // The hit points are already reduced when the view is called, so the screen can draw the
        // bar from the boss it is given.
        Assert.Equal(10000 - 1234, _view.Hurts.Single().Hp);
    }

    [Fact]
    public void A_kill_inside_one_tap_announces_defeat_drops_and_the_next_boss_in_order()
    {
        var model = StartFight();
        // Attack equals the boss's hit points, so one tap kills.
        var hero = AddHero(attack: 10000);
        var recorder = Record();
        // The number of messages shown by then tells where the kill message came.
        Dispatcher.Instance.RegisterObserver(NoticeType.BossDead, n => _order.Add("BossDead after " + Messages.Count));
        Dispatcher.Instance.RegisterObserver(NoticeType.BossBorn, n => _order.Add("BossBorn after " + Messages.Count));
        // Kept before the tap, because the model already holds the next boss when Tap returns.
        var dead = model.curBossInfo!;

        Assert.True(_combat.Tap());

        var types = recorder.Types.ToList();
        int drops = types.Count(t => t == NoticeType.AddItem);
        Assert.True(drops > 0, "the seed was chosen so that this defeat drops");
        // The money change is the kill reward. It comes before the drops, and the next boss is
        // born only after the last of them.
        var expected = new[] { NoticeType.BossDead, NoticeType.MoneyChange }
            .Concat(Enumerable.Repeat(NoticeType.AddItem, drops))
            .Append(NoticeType.BossBorn);
        Assert.Equal(expected, types);

        Assert.Same(dead, recorder.Payloads<Boss>(NoticeType.BossDead).Single());
        Assert.Equal((BossStatus.Dead, 0L), (dead.status, dead.hp));
        Assert.Equal(recorder.Payloads<Equipment>(NoticeType.AddItem), BagModel.equipmentList);

        BigNum reward = Global.userModel.money;
        Assert.InRange(reward, 1000, 5000);
        Assert.Equal(new[] { $"击败Boss[魔王1], 获得{Util.ToChinaNumber(reward)}金币" }, Messages);
        // The kill message is shown after BossDead went out and before BossBorn does.
        Assert.Equal(new[] { "BossDead after 0", "BossBorn after 1" }, _order);
        // The killing blow does not reach the view, so it floats no text.
        Assert.Empty(_view.Hurts);

        var born = recorder.Payloads<Boss>(NoticeType.BossBorn).Single();
        Assert.Same(model.curBossInfo, born);
        // Boss 2 has level 2 and so 20000 hit points, and progress moves along with it.
        Assert.Equal((2, 20000L, BossStatus.Live, 2), (born.id, born.hp, born.status, model.processBossID));
        Assert.Same(hero, HeroModel.heroList[0]);
    }

    [Fact]
    public void A_blow_of_exactly_the_remaining_hit_points_defeats_without_per_hit_gold()
    {
        var model = StartFight();
        AddHero(attack: 400);
        // Hit points of exactly zero count as a defeat; nothing needs to be left over from the
        // blow.
        model.curBossInfo!.hp = 400;
        var recorder = Record();

        _combat.Tap();

        Assert.DoesNotContain(NoticeType.BossHurt, recorder.Types);
        // There is a single money change and it makes up all the money, so the 400 damage was not
        // paid as well.
        Assert.Equal(recorder.Payloads<MoneyChange>(NoticeType.MoneyChange).Single().num, Global.userModel.money);
        Assert.Equal(2, model.curBossInfo!.id);
    }

    [Fact]
    public void The_kill_reward_lies_between_a_tenth_and_a_half_of_the_hit_points()
    {
        var model = StartFight(items: 0);
        AddHero(attack: 1_000_000);
        // Repeat mode brings back boss 1 after each kill, so all 500 rewards are drawn from the
        // same 10000 hit points.
        model.challengeMode = ChallengeMode.Repeat;
        var rewards = new List<BigNum>();
        for (int i = 0; i < 500; i++)
        {
            BigNum before = Global.userModel.money;
            _combat.Tap();
            rewards.Add(Global.userModel.money - before);
        }
        Assert.All(rewards, r => Assert.InRange(r, (BigNum)1000, (BigNum)5000));
        // The range alone would also accept a constant reward. Values near both ends show that the
        // whole span from 1000 to 5000 is used.
        Assert.True(rewards.Min() < 1300 && rewards.Max() > 4700);
        Assert.Equal(1, model.curBossInfo!.id);
    }

    [Fact]
    public void A_full_bag_takes_no_drops_and_the_fight_goes_on()
    {
        var model = StartFight();
        AddHero(attack: 10000);
        // The bag is filled to its limit directly, without notices, so any AddItem recorded later
        // would be a drop.
        for (int i = 0; i < Define.MaxGridCount; i++) BagModel.equipmentList.Add(new Equipment());
        var recorder = Record();

        _combat.Tap();

        Assert.DoesNotContain(NoticeType.AddItem, recorder.Types);
        Assert.Equal(Define.MaxGridCount, BagModel.equipmentList.Count);
        Assert.Equal(2, model.curBossInfo!.id);
        Assert.Single(Messages);
    }

    [Fact]
    public void The_last_free_place_takes_every_drop_of_the_defeat()
    {
        StartFight();
        AddHero(attack: 10000);
        // One place is left. Room is checked for the defeat as a whole, not for each drop, so two
        // drops leave the bag one over MaxGridCount.
        for (int i = 0; i < Define.MaxGridCount - 1; i++) BagModel.equipmentList.Add(new Equipment());
        var recorder = Record();

        _combat.Tap();

        int drops = recorder.Types.Count(t => t == NoticeType.AddItem);
        Assert.True(drops >= 2, "the seed was chosen so that this defeat drops twice or more");
        Assert.Equal(Define.MaxGridCount - 1 + drops, BagModel.equipmentList.Count);
    }

    [Fact]
    public void Taps_on_a_defeated_boss_or_with_nobody_to_strike_are_ignored()
    {
        var model = StartFight();
        var recorder = Record();
        // There is a boss but no hero yet, so Tap returns false and sends nothing.
        Assert.False(_combat.Tap());

        AddHero(attack: 10);
        model.curBossInfo!.status = BossStatus.Dead;
        Assert.False(_combat.Tap());
        Assert.Equal(10000, model.curBossInfo.hp);
        Assert.Empty(recorder.Received);
    }

    [Fact]
    public void A_long_frame_gives_each_hero_one_strike_and_drops_the_excess()
    {
        var model = StartFight();
        var quick = AddHero(attack: 1, baseSpeed: 2);
        var slow = AddHero(attack: 10, baseSpeed: 4);
        var recorder = Record();

        // Five seconds hold two intervals of the quick hero and one of the slow hero, but both
        // strike once. Their timers go back to 0 and keep no remainder, and the damage is 1 + 10 =
        // 11.
        _combat.Step(5f);

        var strikes = recorder.Payloads<AttackInfo>(NoticeType.BossHurt).ToList();
        Assert.Equal(new[] { (quick, AttackType.Auto), (slow, AttackType.Auto) }, strikes.Select(s => (s.hero!, s.type)));
        Assert.Equal((0f, 0f), (quick.lastAttckDeltaTime, slow.lastAttckDeltaTime));
        Assert.Equal(10000 - 11, model.curBossInfo!.hp);
    }

    [Fact]
    public void A_hero_strikes_on_the_frame_its_time_reaches_the_interval_and_starts_again_from_zero()
    {
        StartFight();
        var hero = AddHero(attack: 1, baseSpeed: 2);
        var recorder = Record();
        var strikeFrames = new List<int>();
        for (int frame = 1; frame <= 20; frame++)
        {
            int before = recorder.Received.Count;
            // Eight steps of 0.25 make the interval of 2, so strikes fall on frames 8 and 16, and
            // the last four frames leave 1.0. Quarters add up exactly in a float, so the
            // comparisons need no tolerance.
            _combat.Step(0.25f);
            if (recorder.Received.Count > before) strikeFrames.Add(frame);
        }
        Assert.Equal(new[] { 8, 16 }, strikeFrames);
        Assert.Equal(1.0f, hero.lastAttckDeltaTime);
    }

    [Fact]
    public void Nobody_strikes_or_counts_in_a_frame_that_starts_on_a_defeated_boss()
    {
        var model = StartFight();
        var hero = AddHero(attack: 1);
        hero.lastAttckDeltaTime = 0.5f;
        model.curBossInfo!.status = BossStatus.Dead;

        _combat.Step(5f);

        // The timer does not move while the boss is dead, so the waiting time is not saved up for
        // the next boss.
        Assert.Equal(0.5f, hero.lastAttckDeltaTime);
        Assert.Equal(10000, model.curBossInfo.hp);
    }

    [Fact]
    public void Heroes_after_the_killing_blow_strike_the_new_boss_in_the_same_frame()
    {
        var model = StartFight();
        AddHero(attack: 10000);
        AddHero(attack: 7);
        AddHero(attack: 5);

        _combat.Step(2f);

        // The first hero kills boss 1, and the other two take 7 + 5 = 12 from boss 2 within the
        // same Step.
        Assert.Equal((2, 20000L - 12), (model.curBossInfo!.id, model.curBossInfo.hp));
    }

    [Fact]
    public void Automatic_strikes_float_under_the_hero_and_carry_its_crit()
    {
        StartFight();
        var hero = AddHero(attack: 3, crit: 100);
        _combat.Step(2f);
        var (info, hp) = _view.Hurts.Single();
        // A crit turns the attack of 3 into 6. The view gets the hero along with the blow, which
        // lets the screen find that hero's anchor.
        Assert.Equal((hero, AttackType.Auto, AttackSubType.Crit, 6L, 10000L - 6), (info.hero!, info.type, info.subType, info.num, hp));
    }
}

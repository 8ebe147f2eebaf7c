
/*
 * Follows heroes as they join and leave through notices or RecruitModel, and checks what that does
 * to the roster, the fight and the save. Dismissal and joining are sent through the Dispatcher and
 * judged by HeroModel.heroList right afterwards. The fight tests step a Combat by hand and read
 * the blows from a NoticeRecorder. The save test writes the state, starts again and moves
 * TimeManager.WebTime to either side of the candidates' refresh.
 */
namespace Game.Tests.Heroes;

/// <summary>Heroes joining and leaving the roster, the fight that follows it, and the save that keeps it.</summary>
public class RosterTests : HeroTestBase
{
    [Fact]
    public void Dismissing_the_middle_of_three_keeps_the_others_in_order()
    {
        var second = AddHero("李追风");
        var third = AddHero("王梦龙");
        var first = OwnHero;

        Dispatcher.Instance.SendNotification(NoticeType.FireHero, second);

        Assert.Equal([first, third], HeroModel.heroList);
        Assert.Null(HeroModel.GetHero(second.id));
        Assert.Same(third, HeroModel.GetHero(third.id));
    }

    [Fact]
    public void The_players_own_hero_is_never_dismissed()
    {
        AddHero("李追风");
        var own = OwnHero;

        Dispatcher.Instance.SendNotification(NoticeType.FireHero, own);

        Assert.Same(own, HeroModel.heroList[0]);
        Assert.Equal(2, HeroModel.heroList.Count);
    }

    [Fact]
    public void The_same_hero_joins_only_once()
    {
        var hero = AddHero("李追风");
        // AddHero has already put the hero on the roster, so this second notice must leave the
        // count at two.
        Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        Assert.Equal(2, HeroModel.heroList.Count);
    }

    [Fact]
    public void A_dismissed_hero_takes_its_items_and_leaves_the_fight_untouched_by_it()
    {
        var hero = AddHero("李追风", baseSpeed: 2);
        var worn = new[] { Item(1, hero.id), Item(2, hero.id) };
        hero.equipments.AddRange(worn);
        var bagItem = Item(3, 0);
        BagModel.equipmentList.Add(bagItem);
        var fight = new Combat();
        var blows = new NoticeRecorder(NoticeType.BossHurt);
        // 1.5 s is less than the hero's base interval of 2 s, so it gathers waiting time without
        // striking.
        fight.Step(1.5f);
        float waited = hero.lastAttckDeltaTime;

        Dispatcher.Instance.SendNotification(NoticeType.FireHero, hero);
        // Ten seconds of frames, several times the interval, so a dismissed hero still in the
        // fight would show itself.
        for (int i = 0; i < 600; i++) fight.Step(1f / 60);

        Assert.Equal(1.5f, waited);
        // A clock that stands still proves that the fight no longer advances the hero.
        Assert.Equal(waited, hero.lastAttckDeltaTime);
        Assert.DoesNotContain(blows.Payloads<AttackInfo>(NoticeType.BossHurt), b => b.hero == hero);
        // Shows that blows did land, without which the check before it would prove nothing.
        Assert.NotEmpty(blows.Payloads<AttackInfo>(NoticeType.BossHurt));
        // The worn items leave with the hero and do not return to the bag.
        Assert.Equal([bagItem], BagModel.equipmentList);
        Assert.All(HeroModel.heroList, h => Assert.Empty(h.equipments.Intersect(worn)));
        Assert.DoesNotContain(hero, HeroModel.heroList);
    }

    [Fact]
    public void A_recruited_hero_strikes_the_boss_once_its_interval_has_run_from_zero()
    {
        Session.Step(1f / 60);
        var recruit = RecruitModel.waitRecruitHeros[0];
        Global.userModel.money = 5096;
        var fight = new Combat();
        // The fight is already running when the recruit joins, so its first blow shows that its
        // wait starts at zero and not at the fight's 0.7 s.
        fight.Step(0.7f);
        var blows = new NoticeRecorder(NoticeType.BossHurt);

        Assert.True(RecruitModel.Recruit(recruit));
        int frames = 0;
        while (!blows.Payloads<AttackInfo>(NoticeType.BossHurt).Any(b => b.hero == recruit) && frames < 1000)
        {
            fight.Step(1f / 60);
            frames++;
        }

        // An interval of 2 s makes 120 frames. One more is allowed because frame times summed in
        // single precision can fall just short.
        int expected = (int)MathF.Ceiling(recruit.attackInterval * 60);
        Assert.InRange(frames, expected, expected + 1);
        var blow = blows.Payloads<AttackInfo>(NoticeType.BossHurt).First(b => b.hero == recruit);
        Assert.Equal(AttackType.Auto, blow.type);
        // A crit may raise the blow above the plain attack, hence no exact number.
        Assert.True(blow.num >= recruit.attack);
    }

    [Fact]
    public void A_save_and_restart_keep_the_roster_the_candidates_and_their_refresh_time()
    {
        Session.Step(1f / 60);
        Global.userModel.money = 5096;
        var recruit = RecruitModel.waitRecruitHeros[3];
        RecruitModel.Recruit(recruit);
        recruit.upgrede(4);
        // Kept as text, so the state before the restart can be compared by value with whatever is
        // loaded after it.
        string roster = Describe(HeroModel.heroList);
        string candidates = Describe(RecruitModel.waitRecruitHeros);
        long refreshed = RecruitModel.lastUpdateTime;
        int nextId = Global.userModel.heroUniqID;
        Assert.True(Util.writeSave());

        Start();
        // One second before the 7200 s are up: the candidates must still be the saved ones, with
        // 00:00:01 left.
        TimeManager.WebTime = Now.AddSeconds(7199);
        var notices = new NoticeRecorder(NoticeType.ReflushRecuritHeros);
        Session.Step(1f / 60);

        Assert.Equal(roster, Describe(HeroModel.heroList));
        Assert.Equal(candidates, Describe(RecruitModel.waitRecruitHeros));
        Assert.Equal(refreshed, RecruitModel.lastUpdateTime);
        Assert.Equal("00:00:01", RecruitModel.getRecruitDuration());
        Assert.Empty(notices.Received);

        TimeManager.WebTime = Now.AddSeconds(7200);
        Session.Step(1f / 60);
        Assert.Single(notices.Received);
        // Six new candidates take ids from the saved counter onwards, so the restart must not have
        // reset or advanced it.
        Assert.Equal(Enumerable.Range(nextId, 6), RecruitModel.waitRecruitHeros.Select(h => h.id));
    }

    private static string Describe(IEnumerable<Hero> heroes) => string.Join("\n", heroes.Select(h =>
        $"{h.id} {h.name} {h.level} {h.headImgID} {h.rawAttack} {h.baseSpeed} {h.crit} {h.speedLevel}"));

    /// <summary>
    /// wornBy only fills equipToHero, with 0 for an item nobody wears; putting it on a hero or in
    /// the bag is left to the caller.
    /// </summary>
    private static Equipment Item(int id, int wornBy)
    {
        var item = new Equipment { id = id, level = 5, name = "装备" + id, type = EquipmentType.Weapon, equipToHero = wornBy };
        item.baseProps[PropType.Attack] = 100;
        return item;
    }
}

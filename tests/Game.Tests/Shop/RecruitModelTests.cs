
/*
 * Runs RecruitModel against a clock set by hand. update() compares the time with lastUpdateTime
 * and refills waitRecruitHeros, and Recruit() moves a candidate into HeroModel.heroList for gold.
 * These lists, the gold and the id counter are shared state, and the tests count on a start with
 * one hero and no candidates. At() puts the clock on either side of the two-hour limit, while
 * writing 0 into lastUpdateTime forces a refresh. NoticeRecorder and Messages catch what is
 * reported, so a recorder is created after any setup whose notices should not count.
 */
namespace Game.Tests.Shop;

/// <summary>The candidate list: when it is renewed, what it holds, what a recruitment costs and does.</summary>
public class RecruitModelTests : HeroTestBase
{
    private static long UnixNow => Util.NowUnixSeconds();

    /// <summary>
    /// Moves the clock that the model and UnixNow read, which lets the tests compare times to the
    /// exact second.
    /// </summary>
    private static void At(long unixSeconds) => TimeManager.WebTime = Util.FromUnixSeconds(unixSeconds);

    [Fact]
    public void A_new_game_has_six_candidates_after_its_first_frame()
    {
        Assert.Empty(RecruitModel.waitRecruitHeros);
        var notices = new NoticeRecorder(NoticeType.ReflushRecuritHeros);

        Session.Step(1f / 60);

        Assert.Equal(6, RecruitModel.waitRecruitHeros.Count);
        Assert.Equal(UnixNow, RecruitModel.lastUpdateTime);
        // A single refresh notice, sent without a payload.
        Assert.Equal([null], notices.Received.Select(r => r.Msg));
    }

    // seconds after the last refresh -> renewed?
    [Theory]
    [InlineData(0, false)]
    [InlineData(7199, false)]
    [InlineData(7200, true)]
    [InlineData(7201, true)]
    [InlineData(90_000, true)]
    [InlineData(-60, false)]
    [InlineData(-7200, false)]
    [InlineData(-7201, true)]
    public void The_list_is_renewed_from_two_hours_after_the_last_refresh(long secondsAfter, bool renewed)
    {
        // The first update() fills the list and fixes t, the time from which the offsets are
        // measured.
        new RecruitModel().update();
        long t = RecruitModel.lastUpdateTime;
        var before = RecruitModel.waitRecruitHeros.ToList();
        // Marks the old list: five candidates afterwards mean it was left alone, six mean it was
        // renewed.
        RecruitModel.waitRecruitHeros.RemoveAt(0);
        var notices = new NoticeRecorder(NoticeType.ReflushRecuritHeros);

        // The limits differ by direction. Forward, 7200 seconds already renew; with the clock set
        // back, 7200 do not and 7201 do. A renewal then takes over the earlier time, here t -
        // 7201, as lastUpdateTime.
        At(t + secondsAfter);
        new RecruitModel().update();

        Assert.Equal(renewed ? 1 : 0, notices.Received.Count);
        Assert.Equal(renewed ? t + secondsAfter : t, RecruitModel.lastUpdateTime);
        if (renewed)
        {
            Assert.Equal(6, RecruitModel.waitRecruitHeros.Count);
            Assert.Empty(RecruitModel.waitRecruitHeros.Intersect(before));
        }
        else
        {
            Assert.Equal(before.Skip(1), RecruitModel.waitRecruitHeros);
        }
    }

    [Fact]
    public void Every_candidate_is_a_level_one_hero_with_its_own_id_and_rolled_looks()
    {
        // heroUniqID is the next free id, so 40 rounds of six candidates use up 240 ids in a row,
        // without gaps or repeats, and leave the counter at firstId + 240.
        int firstId = Global.userModel.heroUniqID;
        var seen = new List<Hero>();
        for (int round = 0; round < 40; round++)
        {
            // A last refresh at zero is far more than two hours ago, so the update below renews in
            // each round.
            RecruitModel.lastUpdateTime = 0;
            new RecruitModel().update();
            seen.AddRange(RecruitModel.waitRecruitHeros);
        }

        Assert.Equal(Enumerable.Range(firstId, 240), seen.Select(h => h.id));
        Assert.Equal(firstId + 240, Global.userModel.heroUniqID);
        Assert.All(seen, h =>
        {
            Assert.Equal((1, 20L, 0L), (h.level, h.rawAttack, h.baseProp[PropType.SpeedLevel]));
            Assert.InRange(h.baseSpeed, 2, 4);
            Assert.InRange(h.crit, 0, 19);
            Assert.InRange(h.headImgID, 1, 37);
            Assert.InRange(h.name.Length, 2, 4);
            Assert.Empty(h.equipments);
        });
        // The ranges above would also pass if the same hero came up each time; these counts show
        // that speed, portrait and crit really vary.
        Assert.Equal([2, 3, 4], seen.Select(h => h.baseSpeed).Distinct().Order());
        Assert.Equal(37, seen.Select(h => h.headImgID).Distinct().Count());
        Assert.True(seen.Select(h => h.crit).Distinct().Count() > 15);
    }

    /// <summary>
    /// The price is (heroes + 3)^6 + 1000 * heroes: for one hero 4^6 + 1000 = 5096, for ten 13^6 +
    /// 10000 = 4836809. 1445 is the largest roster whose price still fits a long.
    /// </summary>
    [Theory]
    [InlineData(1, 5096)]
    [InlineData(2, 17625)]
    [InlineData(3, 49656)]
    [InlineData(4, 121649)]
    [InlineData(5, 267144)]
    [InlineData(10, 4836809)]
    [InlineData(1445, 9_217_462_324_975_766_664)]
    public void Recruit_price_by_roster_size(int heroes, long price) => Assert.Equal(price, Util.QueryRecruitCost(heroes));

    /// <summary>
    /// From 1446 heroes on, the price exceeds a long and is compared as mantissa times a power of
    /// ten. With int.MaxValue - 3 heroes, heroes + 3 is exactly int.MaxValue, the last roster size
    /// for which that sum fits an int.
    /// </summary>
    [Theory]
    [InlineData(1446, 9.255722232904225, 18)] // 1449^6 + 1446000
    [InlineData(int.MaxValue - 3, 9.807971434138533, 55)] // (2^31 - 1)^6 + ...
    public void Recruit_price_past_the_64_bit_range(int heroes, double mantissa, int exponent)
    {
        var price = Util.QueryRecruitCost(heroes);
        Assert.Equal(exponent, price.Exponent);
        Assert.Equal(mantissa, price.Mantissa, 1e-12);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Gold_equal_to_the_price_is_enough_and_one_less_is_not(long extraGold, bool recruited)
    {
        new RecruitModel().update();
        // Taken from the middle of the list, so a version that hands out the first candidate
        // regardless would fail.
        var candidate = RecruitModel.waitRecruitHeros[2];
        // 5096 is the price with the one hero a new game has; the theory adds 0 or -1 to it.
        Global.userModel.money = 5096 + extraGold;
        var notices = new NoticeRecorder(NoticeType.RescruitHero, NoticeType.MoneyChange);

        Assert.Equal(recruited, RecruitModel.Recruit(candidate));

        if (recruited)
        {
            Assert.Equal(0, Global.userModel.money);
            Assert.Same(candidate, HeroModel.heroList[^1]);
            Assert.DoesNotContain(candidate, RecruitModel.waitRecruitHeros);
            // The order counts: the gold is taken before the recruitment is announced.
            Assert.Equal([NoticeType.MoneyChange, NoticeType.RescruitHero], notices.Types);
            Assert.Empty(Messages);
        }
        else
        {
            Assert.Equal(5095, Global.userModel.money);
            Assert.Single(HeroModel.heroList);
            Assert.Equal(6, RecruitModel.waitRecruitHeros.Count);
            Assert.Empty(notices.Received);
            Assert.Equal(["金币不足"], Messages);
        }
    }

    [Fact]
    public void The_recruit_keeps_what_it_was_generated_with()
    {
        new RecruitModel().update();
        var candidate = RecruitModel.waitRecruitHeros[0];
        // The tuple holds copies of the values, so a change made to the hero during recruitment
        // would show in the comparison.
        var before = (candidate.id, candidate.name, candidate.headImgID, candidate.level, candidate.baseSpeed, candidate.crit);
        Global.userModel.money = long.MaxValue / 2;

        RecruitModel.Recruit(candidate);

        Assert.Equal(before, (candidate.id, candidate.name, candidate.headImgID, candidate.level, candidate.baseSpeed, candidate.crit));
        Assert.Same(candidate, HeroModel.GetHero(candidate.id));
    }

    [Fact]
    public void Six_recruitments_empty_the_list_until_the_next_refresh_and_each_costs_more()
    {
        new RecruitModel().update();
        long t = RecruitModel.lastUpdateTime;
        // Enough gold for all six. The loop below takes the first candidate until none is left,
        // and its assertion stops it if a recruitment is refused, as the list would then never
        // shrink.
        Global.userModel.money = long.MaxValue / 2;
        var notices = new NoticeRecorder(NoticeType.MoneyChange);

        while (RecruitModel.waitRecruitHeros.Count > 0) Assert.True(RecruitModel.Recruit(RecruitModel.waitRecruitHeros[0]));
        // One second short of the limit: an empty list does not bring the refresh forward.
        At(t + 7199);
        new RecruitModel().update();

        // Spending is reported as a negative amount, hence the sign change. The price follows the
        // roster before the hero joins, so sizes 1 to 6 are charged, ending with 9^6 + 6000 =
        // 537441.
        Assert.Equal([5096, 17625, 49656, 121649, 267144, 537441], notices.Payloads<MoneyChange>(NoticeType.MoneyChange).Select(m => -m.num));
        Assert.Equal(7, HeroModel.heroList.Count);
        Assert.Empty(RecruitModel.waitRecruitHeros);
        At(t + 7200);
        new RecruitModel().update();
        Assert.Equal(6, RecruitModel.waitRecruitHeros.Count);
    }

    [Fact]
    public void A_hero_that_is_no_longer_a_candidate_cannot_be_recruited_again()
    {
        new RecruitModel().update();
        var candidate = RecruitModel.waitRecruitHeros[0];
        Global.userModel.money = long.MaxValue / 2;
        RecruitModel.Recruit(candidate);
        BigNum gold = Global.userModel.money;
        // Never recruited, but dropped from the list by the refresh below. With candidate, which
        // was already hired, this covers both ways of leaving the list.
        var old = RecruitModel.waitRecruitHeros[0];
        RecruitModel.lastUpdateTime = 0;
        new RecruitModel().update();

        Assert.False(RecruitModel.Recruit(candidate));
        Assert.False(RecruitModel.Recruit(old));

        Assert.Equal(gold, Global.userModel.money);
        Assert.Equal(2, HeroModel.heroList.Count);
    }

    [Fact]
    public void Writing_zero_into_the_time_renews_on_the_next_frame_and_restarts_the_countdown()
    {
        Session.Step(1f / 60);
        // An hour has passed since the refresh, so one of the two hours is left.
        At(UnixNow + 3600);
        Assert.Equal("01:00:00", RecruitModel.getRecruitDuration());

        RecruitModel.lastUpdateTime = 0;
        Session.Step(1f / 60);

        Assert.Equal(UnixNow, RecruitModel.lastUpdateTime);
        Assert.Equal("02:00:00", RecruitModel.getRecruitDuration());
    }

    // seconds left -> countdown text (hours within a day, no sign)
    [Theory]
    [InlineData(7200, "02:00:00")]
    [InlineData(3909, "01:05:09")]
    [InlineData(1, "00:00:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(93600, "02:00:00")]
    [InlineData(-5, "00:00:05")]
    public void Countdown_text(long secondsLeft, string text)
    {
        // Places the last refresh so that exactly secondsLeft remain of the 7200. 93600 seconds
        // are 26 hours and show as 02, because whole days are dropped; -5 shows as five seconds.
        RecruitModel.lastUpdateTime = UnixNow - 7200 + secondsLeft;
        Assert.Equal(text, RecruitModel.getRecruitDuration());
        Assert.Equal(text, RecruitModel.FormatDuration(secondsLeft));
    }
}

/*
 * Drives the recruit tab in the headless host and checks its labels and nodes against
 * RecruitModel, HeroModel and Global.userModel. StartMain has to come before ShowTab, and both
 * before a label is read, because the paths only resolve in a loaded scene. Time moves either by
 * stepping frames or by setting TimeManager.WebTime, after which a step lets the screen catch up.
 * The price depends on the heroes owned: 5096 with the starting team, 1.76万 with one more.
 */
namespace Game.Tests.Shop;

/// <summary>The recruit tab: price, countdown and candidates, clicked through in the headless host.</summary>
public class RecruitScreenTests : HeroScreenTestBase
{
    private const string Cost = RecruitPanel + "/Top/Cost/Text";
    private const string Countdown = RecruitPanel + "/Top/ColdDown/Text";

    [Fact]
    public void A_new_game_shows_six_candidates_the_price_and_two_hours_to_go()
    {
        StartMain();
        ShowTab("Recruit");

        // Nodes already marked for destruction can still hang under the parent, so they are left
        // out before the names are compared.
        var entries = Host.Get(RecruitContent).Children.Where(e => !e.IsDestroyPending).ToList();
        // The comparison is ordered, so the entries must follow the model's order as well as match
        // its count.
        Assert.Equal(RecruitModel.waitRecruitHeros.Select(h => "RecruitItem_" + h.id), entries.Select(e => e.Name));
        var first = RecruitModel.waitRecruitHeros[0];
        string props = Entry(first) + "/HeroBase/Content/Props/";
        Assert.Equal((first.name, "1", "20", first.baseSpeed + ".00秒", first.crit + "%"), (Host.Text(props + "Name"),
            Host.Text(props + "Level/Text"), Host.Text(props + "Attack/Text"), Host.Text(props + "Speed/Text"), Host.Text(props + "Crit/Text")));
        Assert.Equal("5096", Host.Text(Cost));
        Assert.Equal("02:00:00", Host.Text(Countdown));
    }

    [Fact]
    public void The_countdown_follows_the_game_clock_second_by_second()
    {
        StartMain();
        ShowTab("Recruit");

        // The extra 0.05 s carries the clock clearly past the one-second mark.
        Host.StepSeconds(1.05f);
        Assert.Equal("01:59:59", Host.Text(Countdown));
        // A jump of 3290 s takes the 7199 s on display down to 3909 s, which is 1 h + 5 min + 9 s.
        TimeManager.WebTime = TimeManager.WebTime.AddSeconds(7199 - 3909);
        Host.Step();
        Assert.Equal("01:05:09", Host.Text(Countdown));
    }

    [Fact]
    public void Recruiting_a_candidate_adds_its_card_to_the_hero_list_and_raises_the_price()
    {
        StartMain();
        ShowTab("Recruit");
        var candidate = RecruitModel.waitRecruitHeros[1];
        // Exactly the price, so the purchase must succeed at the boundary and leave 0.
        Global.userModel.money = 5096;

        Host.Click(Entry(candidate) + "/Recruit");

        Assert.Equal(0, Global.userModel.money);
        // The very object offered moves to the end of the hero list; an equal copy would fail
        // here.
        Assert.Same(candidate, HeroModel.heroList[^1]);
        Assert.Null(Host.Find(Entry(candidate)));
        Assert.Equal(5, Host.Get(RecruitContent).ChildCount);
        Assert.Equal("1.76万", Host.Text(Cost));
        ShowTab("Hero");
        Assert.Equal($"HeroItem_{candidate.id}", Host.Get(HeroContent).Children[^1].Name);
        Assert.Equal(candidate.name, Host.Text(Card(candidate) + "/HeroBase/Content/Props/Name"));
    }

    [Fact]
    public void Recruiting_without_the_gold_changes_nothing()
    {
        StartMain();
        ShowTab("Recruit");
        var candidate = RecruitModel.waitRecruitHeros[1];
        // One coin short of the price, the closest case that must be refused.
        Global.userModel.money = 5095;

        Host.Click(Entry(candidate) + "/Recruit");

        Assert.Equal(["金币不足"], FloatTexts());
        Assert.Equal(5095, Global.userModel.money);
        Assert.NotNull(Host.Find(Entry(candidate)));
        Assert.Equal(6, RecruitModel.waitRecruitHeros.Count);
        Assert.Equal("5096", Host.Text(Cost));
    }

    [Fact]
    public void The_price_follows_a_dismissal_too()
    {
        StartMain();
        var hero = AddHero("李追风");
        ShowTab("Recruit");
        Assert.Equal("1.76万", Host.Text(Cost));

        // The notification is sent directly, without a click, so the price must react to the
        // notice itself.
        Dispatcher.Instance.SendNotification(NoticeType.FireHero, hero);
        Host.Step();

        Assert.Equal("5096", Host.Text(Cost));
    }

    [Fact]
    public void A_renewal_rebuilds_the_entries()
    {
        StartMain();
        ShowTab("Recruit");
        // A snapshot is needed: without ToList a list changed in place would be compared with
        // itself below.
        var old = RecruitModel.waitRecruitHeros.ToList();

        TimeManager.WebTime = TimeManager.WebTime.AddSeconds(7200);
        // The children are read unfiltered afterwards, so the old entries must really be gone
        // after these two frames.
        Host.Step(2);

        Assert.Equal(RecruitModel.waitRecruitHeros.Select(h => "RecruitItem_" + h.id), Host.Get(RecruitContent).Children.Select(e => e.Name));
        Assert.Empty(RecruitModel.waitRecruitHeros.Intersect(old));
        Assert.Equal("02:00:00", Host.Text(Countdown));
    }
}

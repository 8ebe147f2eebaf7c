namespace Game.Tests.Heroes;

/// <summary>"全部升级" over a big roster on the hero screen: what it sends over the bus, and to how many handlers.</summary>
public class UpgradeAllDeliveryTests : HeroScreenTestBase
{
    private const string Bulk = "UI/Layout/TabContent/Hero/Bulk";

    // One notice per hero, heard by every card, was a hundred times a hundred calls: each card
    // in view now hears the press once, and the gold goes once.
    [Fact]
    public void One_press_over_a_hundred_heroes_pays_once_and_reaches_each_card_once()
    {
        StartMain();
        var heroes = new List<Hero> { OwnHero };
        for (int i = 1; i < 100; i++) heroes.Add(AddHero("李追风"));
        // Past the first levels, which are bought one by one for the best gain per gold: from
        // level 3 on every hero's next level costs the same 46 gold.
        foreach (var hero in heroes) hero.upgrede(2);
        Global.userModel.money = 100 * 46 + 29;
        Host.Step();
        var notices = new NoticeRecorder(Enum.GetValues<NoticeType>());

        Host.Click($"{Bulk}/UpgradeAll");
        // It spends nearly all the gold, so it asks first.
        Host.Click("UI/Dialog/ConfirmDialog/Panel/Bottom/Confirm");

        Assert.All(heroes, static h => Assert.Equal(4, h.level));
        Assert.Equal(29, Global.userModel.money);
        Assert.Equal([NoticeType.MoneyChange, NoticeType.RosterLevelled], notices.Types);
        var roster = notices.Payloads<RosterLevelled>(NoticeType.RosterLevelled).Single();
        Assert.Equal((100, 100), (roster.Levels, roster.Heroes.Count));
        Assert.Equal(-4600, notices.Payloads<MoneyChange>(NoticeType.MoneyChange).Single().num);
        // The recorder itself is one of the observers of each.
        long calls = notices.Types.Sum(static t => (long)Dispatcher.Instance.observerMap[t].Count - 1);
        Assert.InRange(calls, 1, 110);
        var shown = heroes.Where(h => Host.Find(Props(h)) is not null).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, h => Assert.Equal("4", Host.Text(Props(h) + "/Level/Text")));
    }
}

namespace Game.Tests.Heroes;

/// <summary>"全部升级" over a big roster on the hero screen: what it sends over the bus, and to how many handlers.</summary>
public class UpgradeAllDeliveryTests : HeroScreenTestBase
{
    private const string Bulk = "UI/Layout/TabContent/Hero/Bulk";

    // One notice per hero, heard by every card, was a hundred times a hundred calls: each card
    // now hears the press once, and the gold goes once.
    [Fact]
    public void One_press_over_a_hundred_heroes_pays_once_and_reaches_each_card_once()
    {
        StartMain();
        var heroes = new List<Hero> { OwnHero };
        for (int i = 1; i < 100; i++) heroes.Add(AddHero("李追风"));
        Global.userModel.money = 100 * 30 + 29;
        Host.Step();
        var notices = new NoticeRecorder(Enum.GetValues<NoticeType>());

        Host.Click($"{Bulk}/UpgradeAll");

        Assert.All(heroes, static h => Assert.Equal(2, h.level));
        Assert.Equal(29, Global.userModel.money);
        Assert.Equal([NoticeType.MoneyChange, NoticeType.RosterLevelled], notices.Types);
        var roster = notices.Payloads<RosterLevelled>(NoticeType.RosterLevelled).Single();
        Assert.Equal((100, 100), (roster.Levels, roster.Heroes.Count));
        Assert.Equal(-3000, notices.Payloads<MoneyChange>(NoticeType.MoneyChange).Single().num);
        // The recorder itself is one of the observers of each.
        long calls = notices.Types.Sum(static t => (long)Dispatcher.Instance.observerMap[t].Count - 1);
        Assert.InRange(calls, 100, 110);
        Assert.All(heroes, h => Assert.Equal("2", Host.Text(Props(h) + "/Level/Text")));
    }
}

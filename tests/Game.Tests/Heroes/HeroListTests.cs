using Engine.Widgets;

namespace Game.Tests.Heroes;

/// <summary>The hero list of a long roster: a screenful of nodes, the sort, the name search and the best-buy mark.</summary>
public class HeroListTests : HeroScreenTestBase
{
    private const string Row = "UI/Layout/TabContent/Hero/Bulk/";

    private List<string> ShownNames() => Manager.shownCards.Select(v => v.hero.name).ToList();

    private string NameOnCard(Hero hero) => Host.Text(Props(hero) + "/Name");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fifteen_hundred_heroes_scrolled_from_top_to_bottom_keep_a_screenful_of_cards_each_showing_its_own_hero(bool wide)
    {
        StartMain();
        if (wide) Host.ResizeWindow(1280, 720);
        for (int i = 1; i < 1500; i++) AddHero("勇者" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.Step();
        var list = Manager.list;
        var view = list.View!;
        // Four cards a screen on the tall canvas, ten on the wide one; one row more at each edge
        // and the one cut at the bottom.
        int screenful = wide ? 2 * (5 + 3) : 4 + 3;
        Assert.Equal(wide ? 10 : 4, (int)(view.Viewport!.Transform.Size.Y / (list.CellHeight + list.Spacing.Y) + 0.2f) * list.ColumnsUsed);

        var seen = new HashSet<Hero>(ReferenceEqualityComparer.Instance);
        int steps = 0;
        while (true)
        {
            Assert.InRange(list.NodesBuilt, 1, screenful);
            Assert.Equal(list.ShownCount, Host.Get(HeroContent).ChildCount);
            for (int k = 0; k < list.ShownCount; k++)
            {
                var hero = Manager.shownCards[list.FirstShown + k].hero;
                Assert.Same(hero, Host.Get<HeroView>(Card(hero)).hero);
                Assert.Equal(hero.name, NameOnCard(hero));
                seen.Add(hero);
            }
            if (view.ScrollOffset.Y >= view.MaxOffset.Y) break;
            Host.Wheel("UI/Layout/TabContent/Hero/HeroList/Viewport", -3);
            Assert.True(++steps < 2000, "the wheel does not reach the end");
        }
        Assert.Equal(1500, seen.Count);
        Assert.Same(HeroModel.heroList[^1], Host.Get<HeroView>(HeroContent + "/" + Host.Get(HeroContent).Children[^1].Name).hero);
        // Only the cards in view hear the level-ups.
        Assert.InRange(Dispatcher.Instance.observerMap[NoticeType.HeroUpgrade].Count, list.ShownCount, list.ShownCount + 3);
    }

    [Fact]
    public void The_sort_button_steps_through_the_orders_and_each_shows_the_roster_in_its_order()
    {
        StartMain();
        var low = AddHero("乙");
        var high = AddHero("甲");
        var mid = AddHero("丙");
        high.upgrede(30);
        mid.upgrede(10);
        Global.statsModel!.damageByHero[mid.id] = new HeroDamage { heroID = mid.id, total = 900 };
        Global.statsModel.damageByHero[low.id] = new HeroDamage { heroID = low.id, total = 500 };
        Host.Step();
        string own = OwnHero.name;
        Assert.Equal([own, "乙", "甲", "丙"], ShownNames());

        var expected = new (string Caption, string[] Order)[]
        {
            ("攻击排序", ["甲", "丙", own, "乙"]),
            ("输出排序", ["丙", "乙", own, "甲"]),
            ("等级排序", ["甲", "丙", own, "乙"]),
            ("名字排序", new[] { own, "丙", "乙", "甲" }.OrderBy(n => n, StringComparer.Ordinal).ToArray()),
            ("入队排序", [own, "乙", "甲", "丙"]),
        };
        foreach (var (caption, order) in expected)
        {
            Host.Click(Row + "Sort");
            Assert.Equal(caption, Host.Text(Row + "Sort/Text"));
            Assert.Equal(order, ShownNames());
            // The cards on the screen follow, top to bottom.
            Assert.Equal(order, Host.Get(HeroContent).Children.Select(c => c.Get<Label>("HeroBase/Content/Props/Name").Text));
        }
    }

    [Fact]
    public void The_search_shows_only_the_names_that_hold_the_text_and_an_empty_search_all_again()
    {
        StartMain();
        AddHero("李追风");
        AddHero("王梦龙");
        AddHero("李梦");
        Host.Step();

        Host.Type(Row + "Search", "梦");
        Assert.Equal(["王梦龙", "李梦"], ShownNames());
        Assert.Equal(2, Host.Get(HeroContent).ChildCount);

        Host.Type(Row + "Search", "无此人");
        Assert.Empty(ShownNames());
        Assert.Equal(0, Host.Get(HeroContent).ChildCount);

        Manager.Search("");
        Host.Step();
        Assert.Equal(4, ShownNames().Count);
    }

    [Fact]
    public void The_best_buy_mark_sits_on_the_card_whose_next_level_gives_the_most_attack_for_its_gold_and_moves_when_it_rises()
    {
        StartMain();
        var second = AddHero("李追风");
        var third = AddHero("王梦龙");
        OwnHero.upgrede(4);
        third.upgrede(2);
        // Levels set behind the list's back (as a rebirth sets them) count from its next showing.
        ShowTab("Recruit");
        ShowTab("Hero");
        // Level 1: 21 attack for 30 gold; level 3: 25 for 46; level 5: 29 for 286.
        Assert.Same(second, Manager.bestBuy);
        Assert.Equal([false, true, false], new[] { OwnHero, second, third }.Select(h => Host.Get(Card(h) + "/BestBuy").ActiveSelf));

        Global.userModel.addMoney(1000);
        Host.Click(Card(second) + "/Upgrade/Button");
        Host.Click(Card(second) + "/Upgrade/Button");
        Host.Click(Card(second) + "/Upgrade/Button");
        // The second hero is now at level 4 (27 for 111): the third, at 3, is the better buy.
        Assert.Same(third, Manager.bestBuy);
        Assert.Equal([false, false, true], new[] { OwnHero, second, third }.Select(h => Host.Get(Card(h) + "/BestBuy").ActiveSelf));
    }
}

/*
 * Checks which heroes the portraits under the boss show and which hero a click opens, in the main
 * scene run by a headless host. The constructor begins a seeded game, loads the scene and recruits
 * seven heroes. Both tests then clear the damage statistics, write their own through Dealt and
 * call Refresh before they look at the portraits. Roster and statistics are static state, reached
 * through HeroModel and Global.
 */
using Engine.Hosting;
using Game.Tests.Layout;

namespace Game.Tests.Bosses;

/// <summary>The portraits under the boss: the four heroes of the largest damage share, each opening its hero.</summary>
public sealed class BossPortraitsTests : IDisposable
{
    private readonly HeadlessHost _host;

    public BossPortraitsTests()
    {
        _host = new HeadlessHost();
        ShapeGame.Begin("boss-portraits", 21);
        GameScenes.Register(_host.App);
        _host.App.Scenes.Load(GameScenes.MainScene);
        _host.Step(2);
        _host.Get("UI/Dialog/Gonggao").SetActive(false);
        for (int i = 0; i < 7; i++)
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, new Hero("英雄" + i) { headImgID = 1 + i });
        _host.Step();
    }

    private BossPortraits Portraits => _host.Get<BossPortraits>("UI/Layout/Boss/Portraits");

    /// <summary>
    /// Adds to the hero's line and creates it on first use, so one hero can be given damage at
    /// several different seconds.
    /// </summary>
    private static void Dealt(Hero hero, long damage, long second)
    {
        var stats = Global.statsModel!;
        if (!stats.damageByHero.TryGetValue(hero.id, out var line))
            stats.damageByHero[hero.id] = line = new HeroDamage { heroID = hero.id, name = hero.name };
        line.Add(damage, second);
    }

    [Fact]
    public void The_four_heroes_dealing_most_in_the_last_minute_show_most_first_and_a_dismissed_one_never()
    {
        Hero Named(string name) => HeroModel.heroList.First(h => h.name == name);
        Global.statsModel!.damageByHero.Clear();
        long now = Global.statsModel.Second;
        foreach (var hero in HeroModel.heroList) Dealt(hero, 1, now);
        // Everyone already holds 1, so the totals are 71, 31, 71, 6, 91, 61 and 81. Without the
        // dismissed 91, the best four are 81, 71, 71 and 61.
        long[] damage = { 70, 30, 70, 5, 90, 60, 80 };
        for (int i = 0; i < damage.Length; i++) Dealt(Named("英雄" + i), damage[i], now);
        // Long ago the player's own hero dealt the most of all: only the last minute counts.
        Dealt(HeroModel.heroList[0], 1_000_000, now - 2 * HeroDamage.WindowSeconds);
        // The best of all leaves the roster.
        Dispatcher.Instance.SendNotification(NoticeType.FireHero, Named("英雄4"));

        Portraits.Refresh();

        // 80, then the two of 70 by id (the earlier recruit first), then 60.
        Assert.Equal(new[] { Named("英雄6").id, Named("英雄0").id, Named("英雄2").id, Named("英雄5").id }, Portraits.HeroIDs.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_portrait_opens_its_hero(bool wide)
    {
        // Resized before Refresh and the step, so the click goes where the wide layout puts the
        // portrait.
        if (wide) _host.ResizeWindow(1200, 675);
        var heroes = HeroModel.heroList;
        Global.statsModel!.damageByHero.Clear();
        // The only hero with damage, so it must take portrait 0.
        Dealt(heroes[2], 500, Global.statsModel.Second);
        Portraits.Refresh();
        _host.Step();

        _host.Click("UI/Layout/Boss/Portraits/0");

        Assert.True(_host.Get("UI/Dialog/HeroInfo").ActiveSelf);
        Assert.Same(heroes[2], _host.Get<HeroInfoDialog>("UI/Dialog/HeroInfo").hero);
    }

    public void Dispose() => ShapeGame.Forget();
}

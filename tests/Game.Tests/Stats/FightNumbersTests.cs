/*
 * Checks the computed team rates and the texts that show them, on the boss panel, the top bar and
 * the building tab. TeamRates.Of is called directly with a hero list and an optional boss, while
 * the panel is read through the headless host after frames have run. The notation tests switch
 * PlayerSettingsStore back and forth and expect the same amounts in the other form. That setting
 * outlives a test, so NotationTopBarTests puts it back in Dispose.
 */
namespace Game.Tests.Stats;

/// <summary>The team's rates and the boss panel's numbers.</summary>
public class FightNumbersTests : HeroScreenTestBase
{
    private const string Progress = "UI/Layout/Boss/DisplayArea/Progress";

    /// <summary>
    /// The rate is 20 × (1 + crit / 100) / speed, in whole numbers. 20 × 1.1 / 2 gives 11, and 40 /
    /// 3 gives 13. At 250 % an uncapped chance would give 20 × 3.5 / 3, about 23, instead of 13.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 11)]   // 20 a strike every 2 s, a crit in ten doubling it
    [InlineData(2, 0, 10)]
    [InlineData(3, 100, 13)]  // every strike a crit: 40 every 3 s
    [InlineData(3, 250, 13)]  // past 100 % a crit is still only a crit
    public void A_heros_expected_damage_per_second_counts_its_crits(int baseSpeed, int crit, long dps)
    {
        StartMain();
        OwnHero.baseProp[PropType.BaseSpeed] = baseSpeed;
        OwnHero.baseProp[PropType.Crit] = crit;

        Assert.Equal(dps, TeamRates.Of(HeroModel.heroList, null).damagePerSecond);
    }

    [Fact]
    public void The_time_to_beat_is_the_hit_points_left_at_the_teams_pace()
    {
        StartMain();
        OwnHero.baseProp[PropType.Crit] = 0;
        AddHero("乙", baseSpeed: 2);          // 10 a second, like the own hero
        var boss = Global.bossModel.curBossInfo!;
        // 125 hit points at 20 a second take 6.25 s; the clock text rounds up to 0:07.
        boss.hp = 125;

        var rates = TeamRates.Of(HeroModel.heroList, boss);

        Assert.Equal((20L, 20L, 6.25), (rates.damagePerSecond, rates.goldPerSecond, rates.secondsToBeat));
        Assert.Equal("0:07", StatsText.Clock(rates.secondsToBeat));
        // An empty team deals no damage, so there is no finite time to show and the clock falls
        // back to dashes.
        Assert.Equal("--", StatsText.Clock(TeamRates.Of([], boss).secondsToBeat));
    }

    [Fact]
    public void The_boss_panel_counts_the_kills_of_the_boss_on_screen()
    {
        StartMain();
        Host.Get("UI/Layout/Boss").SetActive(true);
        var boss = Global.bossModel.curBossInfo!;
        Global.bossModel.RecordKills(boss.id, 1);   // one kill while playing
        Global.bossModel.RecordKills(boss.id, 118); // and what the time away beat
        // Gives the panel over half a second of frames to pick up both records, 1 + 118 = 119.
        Host.StepSeconds(0.6f);

        Assert.Equal($"第 1 / {Global.db.getCount<Boss>()} 个魔王", Host.Text(Progress + "/Order"));
        // Only the start is compared, because the forecast that follows depends on the team's
        // pace.
        Assert.StartsWith("击杀 119 次  预计 ", Host.Text(Progress + "/Kills"));
        Assert.Equal("击杀奖励 1000~5000金币", Host.Text(Progress + "/Reward"));
        Assert.StartsWith("秒伤 ", Host.Text("UI/Layout/Boss/DisplayArea/Rates"));
    }
}

/// <summary>The top bar follows a change of number notation at once.</summary>
public class NotationTopBarTests : HeroScreenTestBase
{
    /// <summary>
    /// Both the store and the flag on Util are static, so a leftover scientific setting would
    /// change the texts other tests expect.
    /// </summary>
    public override void Dispose()
    {
        PlayerSettingsStore.Reset();
        Util.scientificNotation = false;
        base.Dispose();
    }

    [Fact]
    public void Switching_to_scientific_redraws_the_gold_and_back()
    {
        StartMain();
        // Adding the difference lands on exactly 12345 whatever the game started with.
        Global.userModel.addMoney(12345 - Global.userModel.money);
        Assert.Equal("1.23万", Host.Text("UI/Layout/Info/Money/Text"));

        PlayerSettingsStore.Change(s => s.scientificNumbers = true);
        // No frame is stepped in between, so the redraw must happen within Change itself.
        Assert.Equal("1.23e4", Host.Text("UI/Layout/Info/Money/Text"));

        PlayerSettingsStore.Change(s => s.scientificNumbers = false);
        Assert.Equal("1.23万", Host.Text("UI/Layout/Info/Money/Text"));
    }

    [Fact]
    public void Plot_prices_counts_and_the_kill_reward_follow_a_change_of_notation_at_once()
    {
        for (int i = 0; i < 6; i++) BuildingModel.addBuilding();
        StartMain();
        Host.Get("UI/Layout/Boss").SetActive(true);
        Host.Step();
        var boss = Global.bossModel.curBossInfo!;
        // The reward runs from a tenth to half of maxHP: 1,000,000 gives 100,000 to 500,000.
        boss.maxHP = 1_000_000;
        Global.bossModel.RecordKills(boss.id, 12_345);
        Host.StepSeconds(0.6f);
        const string price = "UI/Layout/TabContent/Building/Viewport/Content/Reclaim/Cost";
        const string panel = "UI/Layout/Boss/DisplayArea/Progress/";
        Assert.Equal("击杀奖励 10.00万~50.00万金币", Host.Text(panel + "Reward"));
        Assert.StartsWith("击杀 1.23万 次", Host.Text(panel + "Kills"));

        PlayerSettingsStore.Change(s => s.scientificNumbers = true);
        Host.StepSeconds(0.6f);
        Assert.Equal("击杀奖励 1.00e5~5.00e5金币", Host.Text(panel + "Reward"));
        Assert.StartsWith("击杀 1.23e4 次", Host.Text(panel + "Kills"));

        // The tab is opened while the notation is scientific, then switched back while it is
        // visible, which covers both the first drawing and a redraw.
        ShowTab("Building");
        Host.Step();
        Assert.Equal("7.00e4金币", Host.Text(price));
        PlayerSettingsStore.Change(s => s.scientificNumbers = false);
        Host.Step();
        Assert.Equal("7.00万金币", Host.Text(price));
    }
}

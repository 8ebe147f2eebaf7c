/*
 * Exercises the perks bought with soul stones: prices and level caps, the effect on attack,
 * offline time, recruiting, drops, boss and tower starting points, and the way through the save
 * file. Apart from the list check, the tests call Start() first, because stones, perk levels and
 * bosses sit in the shared Global models. Stones are written straight into rebirthModel.soulStone
 * or left alone, SoulShop.Buy turns them into levels, and the assertions read the system the perk
 * acts on. The save tests go through Util.writeSave, an edit of the JSON at SavePath and
 * Restart(), which loads the state again.
 */
namespace Game.Tests.Rebirth;

public class SoulShopTests : SessionTestBase
{
    /// <summary>
    /// Sorting both sides makes the order in the shop irrelevant, while a missing kind or one
    /// listed twice still makes the sequences differ.
    /// </summary>
    [Fact]
    public void The_shop_has_at_least_eight_perks_and_every_kind_once()
    {
        Assert.True(SoulShop.Perks.Length >= 8);
        Assert.Equal(Enum.GetValues<PerkKind>().Order(), SoulShop.Perks.Select(p => p.Kind).Order());
    }

    /// <summary>
    /// The balance falls by the price quoted before the purchase, not by the new one: 100 - 10 =
    /// 90, then 90 - 13 = 77.
    /// </summary>
    [Fact]
    public void A_purchase_takes_the_price_raises_the_level_and_the_next_level_costs_more()
    {
        Start();
        Global.rebirthModel.soulStone = 100;

        Assert.Equal(10, SoulShop.NextPrice(PerkKind.SoulPower));
        Assert.Equal(PerkPurchase.Bought, SoulShop.Buy(PerkKind.SoulPower));
        Assert.Equal((1, 90L), (SoulShop.Level(PerkKind.SoulPower), Global.rebirthModel.soulStone));
        // 10 stones grown by 30 %: 13, then 16.9 rounded down.
        Assert.Equal(13, SoulShop.NextPrice(PerkKind.SoulPower));
        Assert.Equal(PerkPurchase.Bought, SoulShop.Buy(PerkKind.SoulPower));
        Assert.Equal(16, SoulShop.NextPrice(PerkKind.SoulPower));
        Assert.Equal((2, 77L), (SoulShop.Level(PerkKind.SoulPower), Global.rebirthModel.soulStone));
    }

    /// <summary>
    /// AutoLevel costs 30 and has a single level, so 29 stones sit just below the price and must
    /// stay untouched by the refusal.
    /// </summary>
    [Fact]
    public void Without_the_stones_or_at_the_last_level_nothing_is_bought()
    {
        Start();
        Global.rebirthModel.soulStone = 29;
        Assert.Equal(PerkPurchase.NotEnoughStones, SoulShop.Buy(PerkKind.AutoLevel));
        Assert.Equal((0, 29L), (SoulShop.Level(PerkKind.AutoLevel), Global.rebirthModel.soulStone));

        // With 1000 stones the price is no obstacle, so the second refusal comes from the level
        // cap. The 970 left show that one price of 30 was taken.
        Global.rebirthModel.soulStone = 1000;
        Assert.Equal(PerkPurchase.Bought, SoulShop.Buy(PerkKind.AutoLevel));
        Assert.Equal(PerkPurchase.MaxLevel, SoulShop.Buy(PerkKind.AutoLevel));
        Assert.Equal((1, 970L), (SoulShop.Level(PerkKind.AutoLevel), Global.rebirthModel.soulStone));
    }

    [Fact]
    public void Soul_power_and_level_power_raise_a_heros_attack_and_level_power_grows_with_the_level()
    {
        Start();
        var hero = new Hero("韩试");
        HeroModel.heroList.Add(hero);
        hero.upgrede(99); // level 100: 99² + 2000 = 11801 of base attack
        Assert.Equal(11801, hero.attack);
        Global.rebirthModel.soulStone = 1000;

        SoulShop.Buy(PerkKind.SoulPower);
        // The stones left add their own 2 % each: spent down to none, the perk alone shows.
        Global.rebirthModel.soulStone = 0;
        // The division truncates: 11801 * 110 / 100 = 12981.
        Assert.Equal(11801 * 110 / 100, hero.attack);

        // Exactly the price of the first LevelPower level, so the purchase leaves no stones whose
        // own bonus would blur the next figure.
        Global.rebirthModel.soulStone = 10;
        SoulShop.Buy(PerkKind.LevelPower);
        Assert.Equal(0, Global.rebirthModel.soulStone);
        // The levels' attack +25 %, then the whole +10 %.
        long levelPart = 11801 + 11801 * 25 / 100;
        // 11801 * 25 / 100 is 2950, so the level part is 14751 and the total 16226. SoulPower
        // multiplies what LevelPower has already raised; adding the percentages, 11801 * 135 /
        // 100, would give 15931.
        Assert.Equal(levelPart * 110 / 100, hero.attack);
        // Nothing is called on the hero between the purchase and this read, so hero.attack has to
        // agree with a fresh computation by itself.
        Assert.Equal(hero.ComputeStats().attack, hero.attack);

        // A level bought now shows 25 % more than it would without the perk.
        BigNum before = hero.attack;
        hero.upgrede(1);
        long gain = Util.QueryLevelAttack(101) - Util.QueryLevelAttack(100);
        // The bound is a minimum because both divisions cut the expected gain down, so the real
        // difference may be slightly larger.
        Assert.True(hero.attack - before >= gain * 125 / 100 * 110 / 100);
    }

    /// <summary>
    /// One OfflineHours level adds two hours to the twelve. Two RecruitRefresh levels take 10 %
    /// each off the base, giving 5760 seconds; compounding them would give 5832.
    /// </summary>
    [Fact]
    public void The_offline_cap_and_the_recruit_refresh_follow_their_perks()
    {
        Start();
        Global.rebirthModel.soulStone = 1000;
        Assert.Equal(12 * 3600, BuildingEffects.OfflineCapSecondsNow);
        Assert.Equal(7200, BuildingEffects.RecruitRefreshSecondsNow);

        SoulShop.Buy(PerkKind.OfflineHours);
        SoulShop.Buy(PerkKind.RecruitRefresh);
        SoulShop.Buy(PerkKind.RecruitRefresh);

        Assert.Equal(14 * 3600, BuildingEffects.OfflineCapSecondsNow);
        Assert.Equal(7200 * 80 / 100, BuildingEffects.RecruitRefreshSecondsNow);
    }

    [Fact]
    public void The_drop_perk_turns_a_roll_just_over_the_chance_into_a_drop()
    {
        Start();
        var boss = Global.db.GetBoss(1);
        // Reseeding before the roll starts a given seed on the same random sequence in both
        // passes, so the difference comes from the perk and not from luck.
        int Drops(int seed)
        {
            Util.SetRandomSeed(seed);
            return BossModel.bossDrop(boss).Count;
        }
        // Sum runs the rolls at once, so this total is complete before the first perk is bought.
        int plain = Enumerable.Range(1, 200).Sum(Drops);
        Global.rebirthModel.soulStone = 10_000;
        for (int i = 0; i < 10; i++) SoulShop.Buy(PerkKind.DropChance);
        // Ten levels at two points each. The loop ignores what Buy returns, so this also shows
        // that the purchases went through.
        Assert.Equal(20, SoulShop.DropChanceBonus);
        int raised = Enumerable.Range(1, 200).Sum(Drops);

        // Every candidate's chance goes from about 15 in 100 to about 35: more than twice the drops.
        Assert.True(raised > 2 * plain, $"{plain} drops before, {raised} after");
    }

    /// <summary>
    /// The start is 1 + 10 * levels, capped at the furthest boss: three levels give 31, while ten
    /// would give 101 and are held at 62.
    /// </summary>
    [Theory]
    [InlineData(0, 62, 1)]
    [InlineData(1, 62, 11)]
    [InlineData(3, 62, 31)]
    [InlineData(10, 62, 62)] // never past the furthest boss unlocked
    public void A_rebirth_starts_further_with_the_shortcut_perk(int levels, int best, int start)
    {
        Start();
        Global.rebirthModel.soulStone = 1_000_000;
        for (int i = 0; i < levels; i++) Assert.Equal(PerkPurchase.Bought, SoulShop.Buy(PerkKind.StartBoss));
        // Rebirth() reads this as the furthest boss and overwrites it with the new start, so it
        // has to be set before the call.
        Global.bossModel.processBossID = best;

        Assert.True(Global.rebirthModel.Rebirth() > 0);

        Assert.Equal(start, Global.bossModel.processBossID);
        Assert.Equal(start, Global.bossModel.curBossInfo!.id);
    }

    [Fact]
    public void Perks_and_automation_come_back_from_the_save_and_an_older_rebirth_entry_loads_without_them()
    {
        Start();
        Global.bossModel.processBossID = 62;
        Global.rebirthModel.Rebirth();
        // Written after Rebirth() so that the purchases start from a known 500, whatever the
        // rebirth left.
        Global.rebirthModel.soulStone = 500;
        SoulShop.Buy(PerkKind.SoulPower);
        SoulShop.Buy(PerkKind.AutoSell);
        Assert.True(AutoPlay.Switch(AutomationKind.Sell, true));
        // Differs from the 0 that a missing entry loads as, so a setting lost on the way through
        // the file would show.
        Global.rebirthModel.automation.sellGrade = 2;
        Global.rebirthModel.automation.rebirthLevel = 180;
        Util.writeSave();
        string before = DescribeSavedState();

        Restart();

        Assert.Equal(before, DescribeSavedState());
        Assert.Equal((1, 1), (SoulShop.Level(PerkKind.SoulPower), SoulShop.Level(PerkKind.AutoSell)));
        Assert.True(AutoPlay.IsActive(AutomationKind.Sell));
        Assert.Equal((2, 180), (Global.rebirthModel.automation.sellGrade, Global.rebirthModel.automation.rebirthLevel));

        // The rebirth entry as it was written before the shop (an older format): no perks, every automation off.
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SavePath))!;
        root["format"] = 2;
        // The keys are removed rather than emptied, so the load has to cope with absent
        // properties. The rest of the entry stays, and the rebirthCount of 1 checked below shows
        // that it was still read.
        var entry = root["entries"]![RebirthSave.Key]!.AsObject();
        entry.Remove("perkLevels");
        entry.Remove("automation");
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();

        Assert.Equal(1, Global.rebirthModel.rebirthCount);
        Assert.Empty(Global.rebirthModel.perkLevels);
        Assert.False(AutoPlay.IsActive(AutomationKind.Sell));
        Assert.Equal((0, AutomationSettings.DefaultRebirthLevel), (Global.rebirthModel.automation.sellGrade, Global.rebirthModel.automation.rebirthLevel));
    }

    /// <summary>
    /// Each level opens 5 % of the record, rounded down but at least floor 1: one level on 300
    /// gives 15, ten levels on a record of 1 give 0.5 and so 1.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 1)]
    [InlineData(1, 300, 15)]
    [InlineData(10, 300, 150)]
    [InlineData(10, 1, 1)]
    public void After_a_rebirth_the_tower_opens_further_up_with_its_shortcut_perk(int levels, int record, int opens)
    {
        Start();
        Global.rebirthModel.soulStone = 1_000_000;
        for (int i = 0; i < levels; i++) Assert.Equal(PerkPurchase.Bought, SoulShop.Buy(PerkKind.TowerStart));
        var bosses = Global.bossModel;
        bosses.towerRecord = record;
        // The number of bosses doubles as the id of the last one, which relies on ids running from
        // 1 without gaps.
        int last = Global.db.getCount<Boss>();
        bosses.processBossID = last;
        bosses.curBossInfo = BossModel.CloneBoss(last);

        // Called with the last boss in place, this sets towerFloor from the record and the perk,
        // so both have to be ready beforehand.
        bosses.bornBoss();

        Assert.Equal(opens, bosses.towerFloor);
        Assert.True(bosses.EnterTower());
        Assert.Equal(opens, bosses.CurrentFloor);
    }

    /// <summary>
    /// No perk is bought here, so the AutoLevel of 1 can come only from the edited file: the 5 is
    /// cut to that perk's single level. SoulPower must not read below 0.
    /// </summary>
    [Fact]
    public void A_perk_level_out_of_range_in_the_file_is_brought_back_in()
    {
        Start();
        Global.bossModel.processBossID = 62;
        Global.rebirthModel.Rebirth();
        Util.writeSave();
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SavePath))!;
        root["entries"]![RebirthSave.Key]!["perkLevels"] = System.Text.Json.Nodes.JsonNode.Parse("{\"7\":5,\"6\":-3}");
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();

        Assert.Equal((1, 0), (SoulShop.Level(PerkKind.AutoLevel), SoulShop.Level(PerkKind.SoulPower)));
    }
}

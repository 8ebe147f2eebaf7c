/*
 * Checks what StatsModel counts during fights, payments and time away, and how the counters pass
 * through the save file. ScriptedFight fixes attacks, crits and the boss's hit points, so that
 * Combat gives known numbers. The save tests write with Util.writeSave and call Start again to
 * load; two of them edit the JSON in between through RemoveKey and ReplaceKey. AddPlayTime also
 * moves the clock by which the last minute's damage is measured.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Stats;

/// <summary>The statistics: what a scripted fight counts, the damage shares, and the "stats" save entry.</summary>
public class StatsTests : HeroTestBase
{
    /// <summary>
    /// Looked up on every use, so after a second Start it gives the newly loaded counters.
    /// </summary>
    private StatsModel Stats => Global.statsModel!;

    // The own hero (attack 20) and a second one with attack 37, neither can crit.
    private (Hero own, Hero other, Boss boss) ScriptedFight()
    {
        OwnHero.baseProp[PropType.Crit] = 0;
        var other = AddHero("乙");
        other.baseProp[PropType.Attack] = 37;
        var boss = Global.bossModel.curBossInfo!;
        // 60 hit points outlast one blow of 20 and one of 37, and the third blow kills. maxHP sets
        // the kill reward, between 100 and 500 here.
        boss.hp = 60;
        boss.maxHP = 1000;
        return (OwnHero, other, boss);
    }

    [Fact]
    public void A_scripted_fight_counts_kills_gold_and_the_highest_hit()
    {
        var (own, other, boss) = ScriptedFight();
        var combat = new Combat();
        // Gold is measured as a difference, so the starting amount does not matter.
        BigNum goldBefore = Global.userModel.money;

        combat.Tap();                                   // 20, boss at 40, pays 20
        combat.bossHurt(other.Attack(AttackType.Auto)); // 37, boss at 3, pays 37
        combat.Tap();                                   // 20 kills: the reward instead

        Assert.Equal((1L, 1L, 1, 1L), (Stats.kills, Stats.TotalKills, Stats.bossesBeaten, Stats.KillsOf(boss.id)));
        Assert.Equal(Global.userModel.money - goldBefore, Stats.goldEarned);
        // The two blows that did not kill pay 20 + 37 = 57; the kill adds a tenth to half of maxHP
        // 1000.
        Assert.InRange(Stats.goldEarned, 57 + 100, 57 + 500);
        Assert.Equal((37L, "乙"), (Stats.highestHit, Stats.highestHitHero));
        // The killing blow counts with its full 20 although the boss had only 3 left, so the own
        // hero totals 40.
        Assert.Equal((40L, 37L), (Stats.damageByHero[own.id].total, Stats.damageByHero[other.id].total));
    }

    [Fact]
    public void Kills_while_away_count_in_the_statistics_and_the_boss_panel_as_in_the_catalogue()
    {
        var (_, _, boss) = ScriptedFight();
        new Combat().Tap();
        new Combat().Tap();                                  // 40 of 60: still up
        boss.hp = 20;
        new Combat().Tap();                                  // one kill while playing
        // Three hours away, written straight into the exit time that the offline credit works
        // from.
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 3 * 3600;
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.True(result.Numbers.Kills > 0);

        // Time away may beat several bosses, so the counts are summed over the whole catalogue
        // before they are compared.
        long catalogue = 0;
        foreach (var count in Global.bossModel.killCounts.Values) catalogue += count;
        // The 1 is the kill made while playing; the rest must come from the offline result.
        Assert.Equal(1 + result.Numbers.Kills, catalogue);
        Assert.Equal(catalogue, Stats.TotalKills);
        Assert.Equal(Global.bossModel.killCounts.Count, Stats.bossesBeaten);
        foreach (var (id, count) in Global.bossModel.killCounts) Assert.Equal(count, Stats.KillsOf(id));
    }

    [Fact]
    public void Payments_count_as_spent_and_rewards_as_earned()
    {
        Global.userModel.money = 20000;
        // Read after the money is set, so the comparison covers only the upgrade and the diamonds.
        BigNum earnedBefore = Stats.goldEarned;
        HeroModel.UpgradeHero(OwnHero, 10);
        Global.userModel.addDiamond(50);
        // A negative amount is a payment and must be counted as 20 spent, not taken off the 50
        // earned.
        Global.userModel.addDiamond(-20);

        Assert.Equal((15633L, earnedBefore), (Stats.goldSpent, Stats.goldEarned));
        Assert.Equal((50L, 20L), (Stats.diamondsEarned, Stats.diamondsSpent));
    }

    [Fact]
    public void The_shares_of_the_damage_are_sorted_and_the_last_minute_forgets_older_blows()
    {
        var (own, other, _) = ScriptedFight();
        // Enough hit points that none of the three blows kills and brings in another boss.
        Global.bossModel.curBossInfo!.hp = 1_000_000;
        var combat = new Combat();
        combat.Tap();                                      // own: 20 at second 0
        // Moves the statistics' clock to second 61, which pushes the blow at second 0 out of the
        // sixty-second window.
        Stats.AddPlayTime(61);
        combat.bossHurt(other.Attack(AttackType.Auto));    // other: 37 at second 61
        combat.bossHurt(other.Attack(AttackType.Auto));    // other: 74

        var all = DamageShare.Of(Stats, lastMinute: false);
        Assert.Equal([(other.id, 74L), (own.id, 20L)], all.Select(s => (s.heroID, s.damage)));
        // 74 of 94 points in total, about 0.787.
        Assert.Equal(74f / 94f, all[0].share, 5);
        // A hero without blows in the window is left out entirely rather than listed with 0, so
        // the other one holds the full share.
        var minute = Assert.Single(DamageShare.Of(Stats, lastMinute: true));
        Assert.Equal((other.id, 1f), (minute.heroID, minute.share));
    }

    [Fact]
    public void The_counters_survive_a_save_and_a_restart()
    {
        var (_, other, _) = ScriptedFight();
        var combat = new Combat();
        combat.bossHurt(other.Attack(AttackType.Auto));
        // 125.5 has an exact binary form, so the loaded value can be compared without a tolerance.
        Stats.AddPlayTime(125.5f);
        Stats.itemsSold = 3;
        Assert.True(Util.writeSave());

        Start();

        Assert.Equal((125.5, 37L, "乙", 3), (Stats.playSeconds, Stats.highestHit, Stats.highestHitHero, Stats.itemsSold));
        Assert.Equal(37L, Stats.damageByHero[other.id].total);
    }

    [Fact]
    public void A_save_from_before_the_statistics_loads_with_zeros_and_keeps_the_game()
    {
        Global.userModel.money = 4321;
        Stats.kills = 9;
        Assert.True(Util.writeSave());
        string file = Util.saveStore.FilePath;
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        // Asserting the removal keeps the test from passing on a file that never held the entry.
        Assert.True(RemoveKey(document, "stats"));
        // As the version before them wrote it.
        document["format"] = 1;
        File.WriteAllText(file, document.ToJsonString());

        Start();

        Assert.Equal(4321L, Global.userModel.money);
        // The 9 kills set before saving must not come back: a missing entry means fresh counters,
        // while the gold is kept.
        Assert.Equal((0L, 0L, 0.0), (Stats.kills, Stats.goldEarned, Stats.playSeconds));
    }

    [Fact]
    public void An_unreadable_stats_entry_takes_the_counters_of_the_backup_and_says_so()
    {
        Global.userModel.money = 4321;
        Stats.kills = 9;
        Assert.True(Util.writeSave());
        // The second save leaves a backup that already holds the 9 kills; the main file is then
        // damaged alone.
        Assert.True(Util.writeSave());
        string file = Util.saveStore.FilePath;
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        // A plain string stands where the counters are expected, so the document is still valid
        // JSON and only this entry fails to load.
        Assert.True(ReplaceKey(document, "stats", JsonValue.Create("broken")!));
        File.WriteAllText(file, document.ToJsonString());

        Start();

        // The backup holds them whole: nothing is reset.
        Assert.Contains("my.save.bak", Util.saveStore.LoadProblem);
        Assert.Equal(4321L, Global.userModel.money);
        Assert.Equal(9L, Stats.kills);
    }

    // The entries sit in an object somewhere in the document; the key is found wherever that is.
    private static bool RemoveKey(JsonNode node, string key) => ReplaceKey(node, key, null);

    /// <summary>
    /// Searches depth first and changes only the first match, then reports whether there was one.
    /// Two shapes are recognised: a property with the key's name, and an array element that carries
    /// the name under "key" and its content under "value". A null value removes the entry instead
    /// of replacing it.
    /// </summary>
    private static bool ReplaceKey(JsonNode node, string key, JsonNode? value)
    {
        if (node is JsonObject obj)
        {
            if (obj.ContainsKey(key))
            {
                if (value is null) obj.Remove(key);
                else obj[key] = value;
                // Stopping here also matters for the value itself: a JsonNode can have only one
                // parent, so setting it in a second place would throw.
                return true;
            }
            foreach (var pair in obj.ToList())
                if (pair.Value is not null && ReplaceKey(pair.Value, key, value)) return true;
        }
        if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                if (array[i] is JsonObject entry && entry["key"]?.GetValue<string>() == key)
                {
                    // Removing shifts the later indexes, which does no harm because the loop ends
                    // right after.
                    if (value is null) array.RemoveAt(i);
                    else entry["value"] = value;
                    return true;
                }
                // Elements that are not the entry are searched in turn; null elements are skipped
                // by the pattern.
                if (array[i] is { } child && ReplaceKey(child, key, value)) return true;
            }
        }
        // Plain values and exhausted branches end here, and the caller goes on with the next
        // sibling.
        return false;
    }
}

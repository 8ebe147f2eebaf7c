namespace Game.Tests.Bosses;

public class ItemQualityTests : FightTestBase
{
    // boss level -> chances of 普通 .. 传说 in ten-thousandths, worked out by hand from the stated
    // level-1 odds (70 %, 20 %, 7 %, 2.5 %, 0.5 %) rising by half of them per hundred levels.
    [Theory]
    [InlineData(1, 7000, 2000, 700, 250, 50)]
    [InlineData(-5, 7000, 2000, 700, 250, 50)]
    [InlineData(101, 5500, 3000, 1050, 375, 75)]
    [InlineData(200, 4017, 3990, 1396, 498, 99)]
    [InlineData(999, 4017, 3990, 1396, 498, 99)]
    public void The_odds_favour_the_low_grades_and_rise_slowly_with_the_boss_level(int bossLevel, params int[] odds)
    {
        Assert.Equal(odds, ItemQuality.Odds(bossLevel));
    }

    [Theory]
    [InlineData(1, 7000, 2000, 700, 250, 50)]
    [InlineData(101, 5500, 3000, 1050, 375, 75)]
    [InlineData(200, 4017, 3990, 1396, 498, 99)]
    public void Seeded_rolls_stay_within_the_bounds_of_their_odds(int bossLevel, params int[] odds)
    {
        const int rolls = 40000;
        var counts = new int[ItemQuality.Count];
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            Util.SetRandomSeed(seed);
            for (int i = 0; i < rolls / 4; i++) counts[ItemQuality.Roll(bossLevel)]++;
        }
        for (int grade = 0; grade < ItemQuality.Count; grade++)
        {
            double p = odds[grade] / 10000.0;
            // Five standard deviations: a fair roll stays inside, a wrong table (or an off-by-one
            // grade) does not.
            double bound = 5 * Math.Sqrt(p * (1 - p) / rolls);
            Assert.InRange(counts[grade] / (double)rolls, p - bound, p + bound);
        }
    }

    // grade -> name, attack and speed of a weapon rolled at 100 attack and 10 speed, unenhanced
    // and at +5: the grade scales the roll, the enhancement then works on the scaled value.
    [Theory]
    [InlineData(0, "普通", 106, 11, 163, 14)]
    [InlineData(1, "优秀", 127, 13, 195, 16)]
    [InlineData(2, "精良", 158, 16, 244, 20)]
    [InlineData(3, "史诗", 211, 22, 325, 27)]
    [InlineData(4, "传说", 316, 32, 487, 40)]
    public void Each_grade_multiplies_the_rolled_stats(int grade, string name, long attack, int speed, long attack5, int speed5)
    {
        var item = new Equipment { type = EquipmentType.Weapon, level = 10, qualityLevel = grade };
        item.baseProps[PropType.Attack] = 100;
        item.baseProps[PropType.SpeedLevel] = 10;

        Assert.Equal(name, ItemQuality.Name(grade));
        Assert.Equal((attack, speed), (item.attack, item.speed));
        Assert.Equal(attack, item.props[PropType.Attack]);
        item.enhanceLevel = 5;
        Assert.Equal((attack5, speed5), (item.attack, item.speed));
        // The roll itself stays as it was; price and enhancement cost do not look at the grade.
        Assert.Equal(100, item.baseProps[PropType.Attack]);
        Assert.Equal(243 + 10 * 80000L, Util.QueryItemPrice(item));

        var hero = NewHero();
        hero.equipments.Add(item);
        Assert.Equal(20 + attack5, hero.attack);
    }

    [Theory]
    [InlineData(-1, "普通")]
    [InlineData(7, "传说")]
    public void A_stored_grade_out_of_range_reads_as_the_nearest(int grade, string name)
    {
        var item = new Equipment { type = EquipmentType.Weapon, qualityLevel = grade };
        item.baseProps[PropType.Attack] = 100;
        Assert.Equal(name, ItemQuality.Name(grade));
        Assert.Equal(grade < 0 ? 106 : 316, item.attack);
    }

    [Fact]
    public void Every_drop_rolls_a_grade_without_moving_the_other_rolls()
    {
        StartBosses(new FixtureDatabase().Bosses(1).Items(4, 1, EquipmentType.Armor));
        var boss = Global.bossModel.curBossInfo!;

        Util.SetRandomSeed(9);
        var drops = new List<Equipment>();
        for (int kill = 0; kill < 3000; kill++) drops.AddRange(BossModel.bossDrop(boss));

        Util.SetRandomSeed(9);
        int expected = 0;
        for (int kill = 0; kill < 3000; kill++) expected += Enumerable.Range(0, 4).Count(_ => Util.RandomInt(0, 100) <= 15);

        Assert.Equal(expected, drops.Count);
        var grades = drops.GroupBy(d => d.qualityLevel).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, grades.Keys.Order());
        Assert.True(grades[0] > grades[1] && grades[1] > grades[2] && grades[2] > grades[3] && grades[3] > grades[4]);
    }
}

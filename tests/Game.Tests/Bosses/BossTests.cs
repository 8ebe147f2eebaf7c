/*
 * Pins down the boss rules: hit points and experience by level, the death threshold, cloning, and
 * which boss bornBoss brings next. Tests that need a boss table load a small one through
 * StartBosses and then work on the model it returns. Progression is read back from curBossInfo and
 * processBossID after each bornBoss call.
 */
namespace Game.Tests.Bosses;

public class BossTests : FightTestBase
{
    [Theory]
    [InlineData(1, 10000L, 5000L)]
    [InlineData(2, 20000L, 10000L)]
    [InlineData(3, 30000L, 15000L)]
    [InlineData(5, 60000L, 25000L)]
    [InlineData(10, 4880000L, 57000L)]
    [InlineData(20, 894070000L, 168000L)]
    [InlineData(50, 678223570000L, 1426000L)]
    [InlineData(100, 93206535790000L, 10202000L)]
    public void Hit_points_and_experience_by_level(int level, long hp, long exp)
    {
        Assert.Equal(hp, Util.QueryBossHP(level));
        Assert.Equal(exp, Util.QueryBossExp(level));
    }

    /// <summary>
    /// A blow can take off more than is left, so negative hit points must count as dead too.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-30, true)]
    [InlineData(1, false)]
    public void A_boss_is_dead_at_zero_hit_points(long hp, bool dead) =>
        Assert.Equal(dead, new Boss { hp = hp }.isDead);

    [Fact]
    public void A_first_game_fights_boss_one_at_full_hit_points()
    {
        var model = StartBosses(new FixtureDatabase().Bosses(1, 2, 3));
        var boss = model.curBossInfo!;
        Assert.Equal((1, 1, 10000L, 10000L, 5000L, BossStatus.Live), (boss.id, boss.level, boss.hp, boss.maxHP, boss.exp, boss.status));
        Assert.Equal(("魔王1", "dragon"), (boss.name, boss.imgName));
    }

    [Fact]
    public void Every_cloned_boss_is_a_copy_of_its_own()
    {
        StartBosses(new FixtureDatabase().Bosses(1, 2));
        var first = BossModel.CloneBoss(2);
        // If CloneBoss handed out a shared object, these changes would show in the second clone or
        // in the database row.
        first.hp = 5;
        first.name = "改名";
        first.status = BossStatus.Dead;

        var second = BossModel.CloneBoss(2);
        Assert.NotSame(first, second);
        Assert.Equal(("魔王2", 20000L, 20000L, BossStatus.Live), (second.name, second.hp, second.maxHP, second.status));
        Assert.Equal("魔王2", Global.db.GetBoss(2).name);
    }

    [Fact]
    public void A_boss_clone_shares_nothing()
    {
        var boss = new Boss { id = 3, level = 4, hp = 7, maxHP = 9, exp = 11, name = "熊王", imgName = "bear", status = BossStatus.Live };
        var copy = boss.Clone();
        copy.hp = 1;
        copy.status = BossStatus.Dead;
        Assert.Equal((7L, BossStatus.Live), (boss.hp, boss.status));
        Assert.Equal((3, 4, 9L, 11L, "熊王", "bear"), (copy.id, copy.level, copy.maxHP, copy.exp, copy.name, copy.imgName));
    }

    /// <summary>
    /// Process mode steps on from the current boss: 2 with progress 5 gives boss 3, and progress
    /// stays 5. Repeat mode keeps the boss, yet beating 3 at progress 3 still raises progress to 4.
    /// Boss 5 is the last, so neither number passes 5.
    /// </summary>
    [Theory]
    [InlineData(ChallengeMode.Process, 3, 3, 4, 4)]
    [InlineData(ChallengeMode.Process, 2, 5, 3, 5)]
    [InlineData(ChallengeMode.Repeat, 3, 3, 3, 4)]
    [InlineData(ChallengeMode.Repeat, 2, 5, 2, 5)]
    [InlineData(ChallengeMode.Process, 5, 5, 5, 5)]
    [InlineData(ChallengeMode.Repeat, 5, 5, 5, 5)]
    [InlineData(ChallengeMode.Process, 4, 5, 5, 5)]
    public void Progression_after_a_defeat(ChallengeMode mode, int current, int process, int nextBoss, int nextProcess)
    {
        var model = StartBosses(new FixtureDatabase().Bosses(1, 2, 3, 4, 5));
        var recorder = new NoticeRecorder(NoticeType.BossBorn);
        model.challengeMode = mode;
        model.processBossID = process;
        model.curBossInfo = BossModel.CloneBoss(current);
        model.curBossInfo.hp = 0;
        model.curBossInfo.status = BossStatus.Dead;

        model.bornBoss();

        var boss = model.curBossInfo;
        Assert.Equal((nextBoss, nextProcess), (boss.id, model.processBossID));
        Assert.Equal((boss.maxHP, BossStatus.Live), (boss.hp, boss.status));
        // Exactly one notice must go out, carrying the very object that is now current, not an
        // equal copy.
        Assert.Same(boss, Assert.Single(recorder.Payloads<Boss>(NoticeType.BossBorn)));
    }

    [Theory]
    [InlineData(ChallengeMode.Process)]
    [InlineData(ChallengeMode.Repeat)]
    public void The_last_boss_keeps_coming_back(ChallengeMode mode)
    {
        var model = StartBosses(new FixtureDatabase().Bosses(1, 2, 3));
        model.challengeMode = mode;
        model.processBossID = 3;
        model.curBossInfo = BossModel.CloneBoss(3);
        // Repeated to show that neither the id nor the progress creeps past the last boss.
        for (int i = 0; i < 3; i++)
        {
            model.bornBoss();
            Assert.Equal((3, 3), (model.curBossInfo.id, model.processBossID));
        }
    }

    [Fact]
    public void Process_mode_walks_the_whole_table_from_the_first_boss()
    {
        // The arguments are levels while ids run from 1, so boss 5 has level 8, as the last
        // assertion checks.
        var model = StartBosses(new FixtureDatabase().Bosses(1, 2, 3, 5, 8));
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            model.bornBoss();
            seen.Add(model.curBossInfo!.id);
        }
        // The first call already moves from boss 1 to 2; the fourth reaches boss 5 and the last
        // two repeat it.
        Assert.Equal(new[] { 2, 3, 4, 5, 5, 5 }, seen);
        Assert.Equal(5, model.processBossID);
        Assert.Equal(Util.QueryBossHP(8), model.curBossInfo!.maxHP);
    }
}

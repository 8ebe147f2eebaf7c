namespace Game;

/// <summary>The boss progression: the furthest boss unlocked and the boss being fought.</summary>
public partial class BossModel
{
    public int processBossID;
    public int chooseBossID;
    public Boss? curBossInfo;
    public ChallengeMode challengeMode;

    public BossModel()
    {
        BuildBossDropMap();
    }

    /// <summary>
    /// Fills <see cref="Global.bossDropMap"/> from the boss and equipment tables; implemented with
    /// the boss drops (needs the database open, which start-up guarantees).
    /// </summary>
    static partial void BuildBossDropMap();
}

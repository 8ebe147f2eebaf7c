namespace Game;

public partial class BossModel
{
    /// <summary>How many times each boss (by id) was beaten, online and offline; saved with the progression.</summary>
    public Dictionary<int, long> killCounts = new();

    /// <summary>Counts beaten bosses; the count stops at the largest number instead of wrapping.</summary>
    public void RecordKills(int bossId, long kills)
    {
        if (kills <= 0) return;
        killCounts.TryGetValue(bossId, out long before);
        killCounts[bossId] = UserModel.SaturatingAdd(before, kills);
    }

    /// <summary>How many times this boss was beaten; 0 for one never beaten.</summary>
    public long KillCount(int bossId) => killCounts.TryGetValue(bossId, out long count) ? count : 0;
}

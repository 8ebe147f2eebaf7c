namespace Game;

/// <summary>The drops of an offline reward: one roll of the boss's drop table per kill, while the bag has room.</summary>
public static class OfflineRewardDrops
{
    /// <summary>
    /// Rolls at most <paramref name="kills"/> times and collects at most the room the bag has left
    /// (nothing when it is already full). The bag itself is never touched: the player's own items
    /// are all kept, whatever the count. A boss whose table can drop nothing is not rolled at all:
    /// a billion empty rolls would hang the start. <paramref name="leftOut"/> tells whether drops
    /// were left out because the bag was full. <paramref name="roll"/> is one roll of the boss's
    /// drop table (<see cref="BossModel.bossDrop"/> unless a test counts them).
    /// </summary>
    public static List<Equipment> Collect(Boss boss, int kills, int bagCount, out bool leftOut, Func<Boss, List<Equipment>>? roll = null)
    {
        roll ??= BossModel.bossDrop;
        var collected = new List<Equipment>();
        leftOut = false;
        if (kills < 1 || !CanDrop(boss)) return collected;

        int room = Define.MaxGridCount - bagCount;
        if (room <= 0)
        {
            leftOut = true;
            return collected;
        }

        int rolls = 0;
        while (rolls < kills && collected.Count < room)
        {
            collected.AddRange(roll(boss));
            rolls++;
        }
        if (collected.Count > room)
        {
            collected.RemoveRange(room, collected.Count - room);
            leftOut = true;
        }
        else if (collected.Count == room && rolls < kills)
        {
            leftOut = true;
        }
        return collected;
    }

    // A drop comes when a roll in [0, 100) is at most the probability, so a negative one never drops.
    private static bool CanDrop(Boss boss)
    {
        var table = BossModel.DropsOf(boss);
        if (table is null) return false;
        for (int i = 0; i < table.Count; i++)
            if (table[i].Probability >= 0) return true;
        return false;
    }
}

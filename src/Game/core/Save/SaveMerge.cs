namespace Game;

/// <summary>
/// The last resort of a load, when no copy of the save reads whole: each entry is taken from the
/// newest copy that has it whole, the statistics counter by counter and record by record; only
/// what no copy has whole comes from the newest copy that reads it at all, or else from a new game.
/// </summary>
internal static class SaveMerge
{
    /// <summary>Copies newest first, each read but not repaired; the first one's parts become the result.</summary>
    public static SaveParts Merge(IReadOnlyList<(string Label, SaveParts Parts)> copies, SaveMergeReport report)
    {
        var result = copies[0].Parts;
        foreach (var entry in SaveFormat.Entries)
        {
            string key = entry.Key;
            if (key == SaveFormat.StatsKey)
            {
                MergeStats(copies, report);
                continue;
            }
            int whole = Find(copies, p => p.EntryWhole(key) && p.HasEntry(key));
            if (whole >= 0)
            {
                if (whole > 0) result.TakeEntry(key, copies[whole].Parts);
                report.Took(copies[whole].Label, key);
                continue;
            }
            int read = Find(copies, p => p.HasEntry(key));
            if (read > 0) result.TakeEntry(key, copies[read].Parts);
            report.Lost(key);
        }
        return result;
    }

    private static void MergeStats(IReadOnlyList<(string Label, SaveParts Parts)> copies, SaveMergeReport report)
    {
        const string key = SaveFormat.StatsKey;
        var result = copies[0].Parts;
        if (result.EntryWhole(key))
        {
            report.Took(copies[0].Label, key);
            return;
        }
        var stats = new StatsModel();
        var record = SaveFormat.Stats;
        foreach (string member in record.MemberNames)
        {
            int whole = Find(copies, p => p.Stats is not null && p.MemberWhole(key, member));
            int from = whole >= 0 ? whole : Find(copies, p => p.Stats is not null && !p.Unreadable.Contains(key));
            if (from >= 0) record.CopyMember(member, copies[from].Parts.Stats!, ref stats);
            if (whole >= 0)
            {
                report.TookCounter(copies[whole].Label);
                continue;
            }
            report.LostCounter();
            // A table damaged in every copy keeps the lines it read, and takes each line it lacks from the next copy that has one.
            foreach (var (_, parts) in copies)
            {
                if (parts.Stats is not { } other) continue;
                if (member == "killsByBoss" && !ReferenceEquals(other.killsByBoss, stats.killsByBoss))
                    foreach (var kills in other.killsByBoss) stats.killsByBoss.TryAdd(kills.Key, kills.Value);
                if (member == "damageByHero" && !ReferenceEquals(other.damageByHero, stats.damageByHero))
                    foreach (var line in other.damageByHero) stats.damageByHero.TryAdd(line.Key, line.Value);
            }
        }
        result.Stats = stats;
    }

    private static int Find(IReadOnlyList<(string Label, SaveParts Parts)> copies, Func<SaveParts, bool> test)
    {
        for (int i = 0; i < copies.Count; i++)
            if (test(copies[i].Parts)) return i;
        return -1;
    }
}

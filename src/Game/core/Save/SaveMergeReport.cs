/*
 * Tallies the outcome of a merge and words it for display. SaveMerge reports each entry through
 * Took or Lost, but statistics not whole in the newest copy go member by member through
 * TookCounter or LostCounter. Describe reads these tallies, so it belongs after the merge.
 */
using System.Text;

namespace Game;

/// <summary>Where a pieced-together save took each entry from, and what no copy had whole, in the player's words.</summary>
internal sealed class SaveMergeReport
{
    private readonly List<(string Label, List<string> Entries)> _took = new();
    private readonly List<string> _lost = new();
    private readonly Dictionary<string, int> _counters = new();
    private int _lostCounters;

    /// <summary>
    /// Entries and single counters weigh the same: one lost entry and three lost counters give 4.
    /// </summary>
    public int LostCount => _lost.Count + _lostCounters;

    public void Took(string label, string key)
    {
        // Labels stay in order of first use, which is the order Describe lists them in.
        int index = _took.FindIndex(t => t.Label == label);
        if (index < 0) _took.Add((label, new List<string> { key }));
        else _took[index].Entries.Add(key);
    }

    public void Lost(string key) => _lost.Add(key);

    public void TookCounter(string label) => _counters[label] = _counters.GetValueOrDefault(label) + 1;

    public void LostCounter() => _lostCounters++;

    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var (label, entries) in _took)
        {
            // The statistics key is left out, so a copy that gave nothing else gets no line.
            var names = entries.Where(static k => k != SaveFormat.StatsKey).Select(SaveRepair.EntryName).ToList();
            if (names.Count > 0) text.Append("\n· 取自 ").Append(label).Append('：').Append(string.Join("、", names));
        }
        bool statsWhole = _took.Any(static t => t.Entries.Contains(SaveFormat.StatsKey));
        if (!statsWhole && (_counters.Count > 0 || _lostCounters > 0))
        {
            text.Append("\n· 统计数据按项恢复：");
            text.Append(string.Join("，", _counters.Select(static c => $"{c.Value} 项取自 {c.Key}")));
            // The comma is needed only when a "taken from" part precedes it.
            if (_lostCounters > 0) text.Append(_counters.Count > 0 ? "，" : "").Append(_lostCounters).Append(" 项无法恢复");
        }
        if (_lost.Count > 0)
            text.Append("\n· 无法恢复：").Append(_lost.Count).Append(" 项（").Append(string.Join("、", _lost.Select(SaveRepair.EntryName)))
                .Append("），已用读得出的部分修复或重建");
        if (LostCount == 0) text.Append("\n全部数据都已恢复。");
        return text.ToString();
    }
}

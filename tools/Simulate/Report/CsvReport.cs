/*
 * Turns a run's samples into CSV text for ReportWriter to save, and lends its header to
 * CombinedReport, which puts a run column in front of it.
 */
using System.Globalization;
using System.Text;

namespace Simulate;

/// <summary>The time series as CSV: one row per sample.</summary>
public static class CsvReport
{
    public const string Header = "game_seconds,game_days,play_hours,boss,boss_level,gold,diamonds,heroes,dps,tap_dps,bag_items,worn_items,kills,record_level,soul_stones,floor";

    public static string Write(RunReport report)
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var s in report.Samples)
        {
            // The values follow the order of the names in Header, so a column must change in both;
            // the invariant culture keeps decimal commas from splitting a field.
            sb.Append(string.Create(CultureInfo.InvariantCulture,
                $"{s.GameSeconds:0.#},{s.GameDays:0.0000},{s.PlaySeconds / 3600:0.0000},{s.BossId},{s.BossLevel},{s.Gold},{s.Diamonds},{s.Heroes},{s.Dps},{s.TapDps},{s.BagItems},{s.WornItems},{s.Kills},{s.RecordLevel},{s.SoulStones},{s.Floor}"));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}

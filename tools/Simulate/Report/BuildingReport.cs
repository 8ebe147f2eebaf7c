using System.Globalization;
using System.Text;
using Game;

namespace Simulate;

/// <summary>
/// The buildings' part of the summary: each type's level and effect at the end, its part of the
/// gold paid for buildings, and, when the run was compared with variants that skip one type (or
/// all of them), what the player reaches without it.
/// </summary>
public static class BuildingReport
{
    /// <summary>
    /// Followed by the type's enum name to form the label looked up, so another spelling or spacing
    /// in the variant leaves its cell at "not simulated".
    /// </summary>
    public const string SkipPrefix = "--skip-building ";
    public const string NoneVariant = "--buildings none";

    public static void Write(StringBuilder sb, RunReport report, IReadOnlyList<(string Label, RunReport Report)>? variants)
    {
        var book = report.Ledger.Buildings;
        sb.Append("## Buildings\n\n");
        sb.Append(F($"Built in this order, one plot each: {string.Join(", ", report.Options.Buildings)}; a step is bought when fighting earns its price within {report.Options.BuildingSaveMinutes:0.##} min. "));
        sb.Append(F($"{book.Steps} steps (plots, buildings, levels) for {book.GoldSpent} gold; the mine paid {book.MineGoldOnline} gold during play (its gold while closed is in the offline rewards).\n\n"));
        var ids = report.MilestoneIds().Skip(1).ToArray();
        // The comparison needs runs of their own; without them the column would only say so in every row.
        bool compared = variants is { Count: > 0 } && variants.Any(v => v.Label == NoneVariant || v.Label.StartsWith(SkipPrefix, StringComparison.Ordinal));
        if (compared)
        {
            string days = string.Join(" / ", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));
            sb.Append(F($"The last column is the day each of the bosses {days} was reached by a run that never built the type.\n\n"));
        }
        else
        {
            sb.Append(F($"What the player reaches without a type needs runs of their own: add `--variant \"{SkipPrefix}TYPE\"` (or `--variant \"{NoneVariant}\"`).\n\n"));
        }
        sb.Append("| Building | Level at the end | Effect at the end | Gold paid for its levels |");
        sb.Append(compared ? " Days without it |\n|---|---:|---|---:|---:|\n" : "\n|---|---:|---|---:|\n");
        if (compared) sb.Append(F($"| every type, as above | | | | {Days(report, ids)} |\n"));
        foreach (var type in BuildingChoices.All)
        {
            int level = book.Levels.TryGetValue(type, out int l) ? l : 0;
            sb.Append(F($"| {Define.buildingTypeToNameMap[type]} ({type}) | {level} | {Effect(type, level, book)} | {Part(LevelsGold(level), book.GoldSpent)} |"));
            sb.Append(compared ? F($" {Without(variants, SkipPrefix + type, ids)} |\n") : "\n");
        }
        if (compared) sb.Append(F($"| no building at all | | | | {Without(variants, NoneVariant, ids)} |\n"));
        sb.Append('\n');
    }

    // One plot each: the type's levels are the levels of its one plot (the plots' own prices are not a type's).
    private static BigNum LevelsGold(int level)
    {
        BigNum gold = 0;
        for (int i = 0; i < Math.Min(level, BuildingRules.MaxLevel); i++) gold += BuildingRules.UpgradeCost(i);
        return gold;
    }

    private static string Part(BigNum gold, BigNum total) =>
        total > 0 ? F($"{gold} ({100.0 * BigNum.Ratio(gold, total):0.#} %)") : F($"{gold}");

    private static string Effect(BuildingType type, int level, BuildingLedger book) => type == BuildingType.Mine
        ? F($"{Math.Min(level, BuildingRules.MineLevelCap)}/{BuildingRules.MineHpDivisor} of the boss's hit points a second, {book.MineGoldOnline} gold during play")
        : BuildingTexts.Effect(type, level);

    private static string Without(IReadOnlyList<(string Label, RunReport Report)>? variants, string label, int[] ids)
    {
        // Without a match FirstOrDefault gives a default tuple whose Report is null, so a missing
        // variant and a missing list both end as "not simulated".
        var run = variants?.FirstOrDefault(v => v.Label == label).Report;
        return run is null ? "not simulated" : Days(run, ids);
    }

    /// <summary>
    /// Days count from 1: a boss reached at 90000 s gives 90000 / 86400 = 1.04, cut to 1, so day 2.
    /// A boss not reached gives "-" and keeps its position.
    /// </summary>
    private static string Days(RunReport run, int[] ids) => string.Join(" / ", ids.Select(id =>
        run.ReachOf(id) is { } reach ? ((int)(reach.GameSeconds / 86400) + 1).ToString(CultureInfo.InvariantCulture) : "-"));

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

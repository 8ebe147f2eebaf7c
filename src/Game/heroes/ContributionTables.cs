namespace Game;

/// <summary>
/// Scratch tables for the passive-skill step of a property sum. A skill may read the hero's stats
/// while it adds its bonus, so a call can nest; each level of nesting takes its own table, and
/// the tables are kept for reuse because the stats are read every frame.
/// </summary>
internal static class ContributionTables
{
    [NotGameState("a pool of emptied scratch tables: how many it holds changes no result", KeptByReset = true)]
    private static readonly Stack<Dictionary<PropType, long>> Free = new();

    public static Dictionary<PropType, long> Rent() => Free.Count > 0 ? Free.Pop() : new Dictionary<PropType, long>();

    public static void Return(Dictionary<PropType, long> table)
    {
        table.Clear();
        Free.Push(table);
    }
}

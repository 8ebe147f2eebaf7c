namespace Game;

/// <summary>
/// The ranges of what the game's rules can produce, each named once: the load and the import
/// both hold a save to them, and a value outside is damage (another copy is looked for).
/// The bounds sit on the readers of the numbers, not on their C# types.
/// </summary>
public static class SaveBounds
{
    /// <summary>The largest file taken for a save: a full bag and roster are well under a megabyte.</summary>
    public const int FileBytes = 16 * 1024 * 1024;

    /// <summary>A name the game gives or takes: far longer than the naming field's cap, as older versions had none.</summary>
    public const int NameLength = 64;

    /// <summary>Any other text of a save (picture names, gift codes): a few dozen characters in practice.</summary>
    public const int TextLength = 256;

    /// <summary>
    /// Soul stones: uncapped, and a rebirth from high in the tower pays millions, so any count a
    /// long holds below its bound is whole (a bound of a million made a later save look damaged
    /// and lose them); the bound itself is what a damaged number reads as.
    /// </summary>
    public const long SoulStones = long.MaxValue - 1;

    /// <summary>Rebirths: one takes a climb past level 100, minutes at the very best.</summary>
    public const int Rebirths = 1_000_000;

    /// <summary>Boss ids of the table are far below this; the load checks them against the table itself.</summary>
    public const int BossId = 1_000_000;

    public const int Grade = ItemQuality.Highest;

    public const int BuildingLevel = BuildingRules.MaxLevel;

    /// <summary>Plots: the price of plot n grows as (n−1)⁶, so past about 740 the plots together cost more gold than a 64-bit total holds.</summary>
    public const int Buildings = 740;

    /// <summary>Seconds of play counted: thirty thousand years.</summary>
    public const double PlaySeconds = 1e12;

    /// <summary>Hero levels start at 1.</summary>
    public const int FirstHeroLevel = 1;
}

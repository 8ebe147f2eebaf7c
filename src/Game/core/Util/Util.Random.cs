namespace Game;

/// <summary>
/// Shared helpers and formulas of the game. Each concern lives in its own file
/// (Util.Random.cs, Util.Format.cs, Util.Save.cs ...).
/// </summary>
public static partial class Util
{
    // One uniform generator for the whole game, so that a test can seed it and replay a run: the
    // unseeded one until a seed is given, then a copy of the seeded Random's generator (the same
    // numbers, at less cost a draw).
    private static readonly Random _random = new();
    [NotGameState("the game's random numbers go on across a reset: a seeded run is seeded once and replays through restarts", KeptByReset = true)]
    private static SeededRandom? _seeded;

    // Item grades draw from a stream of their own, seeded with the shared one: adding grades to
    // drops and combines leaves every other roll of a seeded run where it was.
    [NotGameState("the item qualities' random numbers go on across a reset, as the others do")]
    private static Random _qualityRandom = new();

    // 2^24 steps give every float in [0, 1] the same chance, both ends included.
    private const int FloatSteps = 1 << 24;

    /// <summary>Makes every following draw repeatable (tests, simulations).</summary>
    public static void SetRandomSeed(int seed)
    {
        _seeded = new SeededRandom(seed);
        _qualityRandom = new Random(unchecked(seed * 31 + 17));
    }

    /// <summary>A uniform integer in [min, max): the upper bound is never drawn; min when max &lt;= min.</summary>
    public static int RandomInt(int min, int max) => max <= min ? min : Draw(min, max);

    /// <summary>
    /// <c>RandomInt(0, 100) &lt; percent</c>, from the same draw: a seeded run stays the same, and a
    /// strike's crit costs no floating-point work.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool RandomPercentBelow(int percent) =>
        _seeded is { } seeded ? seeded.NextPercentBelow(percent) : _random.Next(0, 100) < percent;

    /// <summary>A uniform integer in [min, max) from the item grades' stream.</summary>
    public static int RandomQualityInt(int min, int max) => max <= min ? min : _qualityRandom.Next(min, max);

    /// <summary>A uniform float in [min, max]: both bounds can be drawn.</summary>
    public static float RandomFloat(float min, float max)
    {
        if (max <= min) return min;
        float t = Draw(0, FloatSteps + 1) / (float)FloatSteps;
        float value = min + (max - min) * t;
        return value > max ? max : value;
    }

    private static int Draw(int min, int max) => _seeded is { } seeded ? seeded.Next(min, max) : _random.Next(min, max);
}

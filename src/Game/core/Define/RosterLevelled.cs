namespace Game;

/// <summary>
/// Levels bought across the roster at once ("全部升级"); sent with <see cref="NoticeType.RosterLevelled"/>,
/// once per press, so that each card hears it once instead of once per hero that rose.
/// </summary>
public sealed class RosterLevelled
{
    public RosterLevelled(IReadOnlyDictionary<int, HeroUpgradeInfo> heroes, int levels)
    {
        Heroes = heroes;
        Levels = levels;
    }

    /// <summary>Each hero that rose, by id, with its gain.</summary>
    public IReadOnlyDictionary<int, HeroUpgradeInfo> Heroes { get; }

    /// <summary>The levels bought, all heroes together.</summary>
    public int Levels { get; }
}

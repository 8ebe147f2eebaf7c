namespace Game;

/// <summary>
/// The automation panel's switches and rules, saved with the rebirth entry (every automation is
/// bought with soul stones, so only a player once reborn has any). All off in a new game and in a
/// save from before them.
/// </summary>
public sealed class AutomationSettings
{
    public const int DefaultRebirthLevel = 200;
    public const int DefaultSellLevelGap = 10;

    public bool level, equip, sell, rebirth;

    /// <summary>Auto-sell takes bag items of this grade or a lower one (<see cref="ItemQuality"/>)...</summary>
    public int sellGrade;

    /// <summary>...whose level is at least this far below the boss being fought.</summary>
    public int sellLevelGap = DefaultSellLevelGap;

    /// <summary>Auto-rebirth comes once the furthest boss unlocked has this level.</summary>
    public int rebirthLevel = DefaultRebirthLevel;

    public bool IsOn(AutomationKind kind) => kind switch
    {
        AutomationKind.Level => level,
        AutomationKind.Equip => equip,
        AutomationKind.Sell => sell,
        _ => rebirth,
    };

    public void Set(AutomationKind kind, bool on)
    {
        switch (kind)
        {
            case AutomationKind.Level: level = on; break;
            case AutomationKind.Equip: equip = on; break;
            case AutomationKind.Sell: sell = on; break;
            default: rebirth = on; break;
        }
    }
}

namespace Game;

/// <summary>The automations, each unlocked by its perk of the soul-stone shop.</summary>
public enum AutomationKind
{
    Level,
    Equip,
    Sell,
    Rebirth,
}

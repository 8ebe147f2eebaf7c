namespace Game;

/// <summary>
/// Where the fight's short messages to the player go (the kill reward). The UI layer points
/// <see cref="Show"/> at its float messages at start-up; until then, and in headless runs,
/// messages go nowhere.
/// </summary>
public static class FloatMessages
{
    public static Action<string> Show = static _ => { };
}

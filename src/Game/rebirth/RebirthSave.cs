namespace Game;

/// <summary>
/// The save entry "rebirth" (declared with the rest of the format in <see cref="SaveFormat"/>). It
/// is written only once the player has been reborn, so the save of a player who never is stays as
/// it always was; a save without it loads as never reborn.
/// </summary>
public static class RebirthSave
{
    public const string Key = "rebirth";
}

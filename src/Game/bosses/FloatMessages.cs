namespace Game;

/// <summary>
/// The short messages the game's rules tell the player (a kill reward, a refusal). They float on
/// the main scene's "UI" node; without a screen (the simulator, model tests) they are only logged.
/// </summary>
public static class FloatMessages
{
    public static void Show(string text) => Util.ShowFloatMsg(text);
}

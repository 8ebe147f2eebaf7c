/*
 * Holds the names SoundPlayer gives its cues and the music calls, plus an array of them.
 */
namespace Game;

/// <summary>The game's sounds, as files under assets/Audio/ (without ".wav").</summary>
public static class SoundNames
{
    public const string Strike = "strike";
    public const string Crit = "crit";
    public const string BossDefeat = "boss_defeat";
    public const string Drop = "drop";
    public const string LevelUp = "level_up";
    public const string Purchase = "purchase";
    public const string Click = "click";
    public const string Music = "bgm_loop";

    /// <summary>
    /// Filled by hand, so a new constant above has to be added here too.
    /// </summary>
    public static readonly string[] All = { Strike, Crit, BossDefeat, Drop, LevelUp, Purchase, Click, Music };
}

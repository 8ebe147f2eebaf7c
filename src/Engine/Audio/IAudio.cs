namespace Engine.Audio;

/// <summary>
/// The sound output of the game: short effects by name, one looping piece of music, two volumes
/// and a mute switch. Names are file names under the game's Audio folder without ".wav".
/// Every member is safe to call when nothing can be heard.
/// </summary>
public interface IAudio : IDisposable
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Volume of the music, 0..1 (values outside are clamped).</summary>
    float MusicVolume { get; set; }

    /// <summary>Volume of every effect, 0..1, multiplied with the volume of each play.</summary>
    float EffectsVolume { get; set; }

    /// <summary>Silences effects and music without forgetting the volumes.</summary>
    bool Muted { get; set; }

    /// <summary>The music asked for last (still "playing" while muted), or null.</summary>
    string? CurrentMusic { get; }

    /// <summary>Plays an effect once; several plays of one effect may overlap.</summary>
    void PlayEffect(string name, float volume = 1f);

    /// <summary>Starts music that loops until <see cref="StopMusic"/>; asking for the one already playing changes nothing.</summary>
    void PlayMusic(string name);

    void StopMusic();

    /// <summary>Once per frame: keeps streamed music fed.</summary>
    void Update();
}

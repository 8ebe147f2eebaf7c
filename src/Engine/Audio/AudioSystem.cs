namespace Engine.Audio;

/// <summary>
/// The audio output the game plays through. A host installs its device at start; until then, and
/// in headless runs, it is a <see cref="SilentAudio"/>.
/// </summary>
public static class AudioSystem
{
    private static IAudio _current = new SilentAudio();

    public static IAudio Current
    {
        get => _current;
        set => _current = value ?? new SilentAudio();
    }

    /// <summary>Back to a fresh silent output (tests, a host shutting down).</summary>
    public static void Reset() => _current = new SilentAudio();
}

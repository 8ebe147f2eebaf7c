namespace Engine.Audio;

/// <summary>
/// Sound output that plays nothing but keeps its settings: used without an audio device (build
/// machines, headless tests) and before a host installs a real one.
/// </summary>
public sealed class SilentAudio : IAudio
{
    private float _music = 1f;
    private float _effects = 1f;

    public bool IsAvailable => false;

    public float MusicVolume
    {
        get => _music;
        set => _music = AudioMath.Clamp01(value);
    }

    public float EffectsVolume
    {
        get => _effects;
        set => _effects = AudioMath.Clamp01(value);
    }

    public bool Muted { get; set; }

    public string? CurrentMusic { get; private set; }

    public void PlayEffect(string name, float volume = 1f)
    {
    }

    public void PlayMusic(string name) => CurrentMusic = name;

    public void StopMusic() => CurrentMusic = null;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}

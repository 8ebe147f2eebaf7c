using Engine.Audio;
using Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device: effects are loaded on first use and played through a few
/// aliases each, so quick repeats overlap instead of cutting each other off; the music is streamed
/// and looped. <see cref="Open"/> falls back to <see cref="SilentAudio"/> when no device opens.
/// </summary>
public sealed class RaylibAudio : IAudio
{
    /// <summary>Plays of one effect that may sound at the same time.</summary>
    public const int VoicesPerEffect = 4;

    private static bool _warnedNoDevice;

    /// <summary>Lets the next failed <see cref="Open"/> warn again (tests).</summary>
    internal static void ForgetWarning() => _warnedNoDevice = false;

    private readonly string _directory;
    private readonly Dictionary<string, EffectVoices?> _effects = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingWarned = new(StringComparer.Ordinal);
    private Music _music;
    private bool _musicLoaded;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _muted;
    private bool _disposed;

    private RaylibAudio(string directory) => _directory = directory;

    /// <summary>
    /// Opens the audio device and returns sound that reads "<paramref name="directory"/>/name.wav".
    /// Without a device (or without raylib's native library) it logs one warning per process and
    /// returns silent output; the game runs on unchanged.
    /// </summary>
    /// <param name="openDevice">Opens the device and says whether it is ready (tests pass a failing one).</param>
    public static IAudio Open(string directory, Func<bool>? openDevice = null)
    {
        bool ready;
        try
        {
            ready = (openDevice ?? OpenDevice)();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            ready = false;
        }
        if (ready) return new RaylibAudio(directory);
        if (!_warnedNoDevice)
        {
            _warnedNoDevice = true;
            Log.Warning("No audio device could be opened; the game runs without sound.");
        }
        return new SilentAudio();
    }

    private static bool OpenDevice()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        // A device that failed to open is not open: closing it again would only log raylib's complaint.
        return IsAudioDeviceReady();
    }

    public bool IsAvailable => !_disposed;

    public float MusicVolume
    {
        get => _musicVolume;
        set { _musicVolume = AudioMath.Clamp01(value); ApplyMusicVolume(); }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = AudioMath.Clamp01(value);
    }

    public bool Muted
    {
        get => _muted;
        set { _muted = value; ApplyMusicVolume(); }
    }

    public string? CurrentMusic { get; private set; }

    public void PlayEffect(string name, float volume = 1f)
    {
        if (_disposed || _muted) return;
        float level = _effectsVolume * AudioMath.Clamp01(volume);
        if (level <= 0) return;
        if (Voices(name) is not { } voices) return;
        var sound = voices.Next();
        SetSoundVolume(sound, level);
        PlaySound(sound);
    }

    public void PlayMusic(string name)
    {
        if (_disposed || (CurrentMusic == name && _musicLoaded)) return;
        StopMusic();
        string path = PathOf(name);
        if (!File.Exists(path)) { WarnMissing(name, path); return; }
        var music = LoadMusicStream(path);
        if (!IsMusicValid(music)) { WarnMissing(name, path); return; }
        music.Looping = true;
        _music = music;
        _musicLoaded = true;
        CurrentMusic = name;
        ApplyMusicVolume();
        PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        if (!_musicLoaded) return;
        StopMusicStream(_music);
        UnloadMusicStream(_music);
        _musicLoaded = false;
    }

    public void Update()
    {
        if (_musicLoaded) UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        StopMusic();
        foreach (var voices in _effects.Values) voices?.Unload();
        _effects.Clear();
        CloseAudioDevice();
        _disposed = true;
    }

    private EffectVoices? Voices(string name)
    {
        if (_effects.TryGetValue(name, out var voices)) return voices;
        string path = PathOf(name);
        voices = File.Exists(path) ? EffectVoices.Load(path, VoicesPerEffect) : null;
        if (voices is null) WarnMissing(name, path);
        // A missing effect is remembered as missing: no disk look-up on every strike.
        _effects[name] = voices;
        return voices;
    }

    private void ApplyMusicVolume()
    {
        if (_musicLoaded) SetMusicVolume(_music, _muted ? 0f : _musicVolume);
    }

    private string PathOf(string name) => Path.Combine(_directory, name + ".wav");

    private void WarnMissing(string name, string path)
    {
        if (_missingWarned.Add(name)) Log.Warning($"Sound \"{name}\" could not be loaded from {path}.");
    }
}

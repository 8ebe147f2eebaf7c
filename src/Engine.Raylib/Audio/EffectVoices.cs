/*
 * Load fills a fixed ring of voices, Next hands them out for the caller to set volume and play,
 * and Unload frees them, after which Next must not be called.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>One loaded effect and a few aliases of it (sharing its samples), played in turn.</summary>
internal sealed class EffectVoices
{
    private readonly Sound[] _voices;
    private int _next;

    private EffectVoices(Sound[] voices) => _voices = voices;

    public static EffectVoices? Load(string path, int count)
    {
        var sound = LoadSound(path);
        if (!IsSoundValid(sound)) return null;
        // A count below 1 still leaves slot 0 for the loaded sound.
        var voices = new Sound[Math.Max(1, count)];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = LoadSoundAlias(sound);
        return new EffectVoices(voices);
    }

    public Sound Next()
    {
        var sound = _voices[_next];
        // With 4 voices the index runs 0, 1, 2, 3, 0, so a fifth quick play restarts the first
        // voice.
        _next = (_next + 1) % _voices.Length;
        return sound;
    }

    public void Unload()
    {
        // Aliases go first, because slot 0 owns the samples they play from.
        for (int i = 1; i < _voices.Length; i++) UnloadSoundAlias(_voices[i]);
        UnloadSound(_voices[0]);
    }
}

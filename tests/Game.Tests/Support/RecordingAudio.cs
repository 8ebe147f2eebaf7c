/*
 * Implements the audio interface without making a sound, so a test can check which effects were
 * requested, what music is current and how often Update ran.
 */
using Engine.Audio;

namespace Game.Tests.Support;

/// <summary>Sound output that writes down what it was asked to play.</summary>
internal sealed class RecordingAudio : IAudio
{
    public readonly List<string> Effects = new();
    public int Updates;

    public bool IsAvailable => true;
    public float MusicVolume { get; set; } = 1;
    public float EffectsVolume { get; set; } = 1;
    public bool Muted { get; set; }
    public string? CurrentMusic { get; private set; }

    /// <summary>
    /// Recorded whatever the volume or Muted says, repeats included, so Count sees each request.
    /// </summary>
    public void PlayEffect(string name, float volume = 1) => Effects.Add(name);

    public void PlayMusic(string name) => CurrentMusic = name;

    public void StopMusic() => CurrentMusic = null;

    public void Update() => Updates++;

    public void Dispose()
    {
    }

    public int Count(string name) => Effects.Count(e => e == name);
}

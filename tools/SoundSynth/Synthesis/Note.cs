namespace SoundSynth.Synthesis;

/// <summary>One note of a voice's melody: when it starts, how long it is held, its pitch.</summary>
public sealed class Note
{
    /// <summary>Start, seconds from the start of the sound.</summary>
    public double at { get; set; }

    /// <summary>Held length in seconds (the envelope's release comes after).</summary>
    public double len { get; set; } = 0.2;

    /// <summary>Pitch as a name ("A4", "C#5", "Eb3").</summary>
    public string pitch { get; set; } = "A4";

    /// <summary>Loudness of this note relative to the voice.</summary>
    public double velocity { get; set; } = 1;
}

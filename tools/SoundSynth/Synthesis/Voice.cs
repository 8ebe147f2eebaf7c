namespace SoundSynth.Synthesis;

/// <summary>
/// One oscillator with its envelope and filter. Without <see cref="notes"/> it sounds once, from
/// <see cref="at"/> for <see cref="len"/> seconds, sweeping from <see cref="startHz"/> to
/// <see cref="endHz"/>; with notes it plays each of them, the sweep then being a ratio applied to
/// each note's pitch.
/// </summary>
public sealed class Voice
{
    public Waveform wave { get; set; } = Waveform.Sine;
    public double at { get; set; }
    public double len { get; set; } = 0.1;
    public double startHz { get; set; } = 440;

    /// <summary>Frequency at the end of the held length; 0 keeps <see cref="startHz"/>.</summary>
    public double endHz { get; set; }

    public double volume { get; set; } = 0.5;

    /// <summary>Share of a square wave's period spent high.</summary>
    public double duty { get; set; } = 0.5;

    /// <summary>One-pole low-pass cutoff in Hz; 0 for none. Sweeps to <see cref="lowpassEndHz"/> when that is set.</summary>
    public double lowpassHz { get; set; }
    public double lowpassEndHz { get; set; }

    /// <summary>One-pole high-pass cutoff in Hz; 0 for none.</summary>
    public double highpassHz { get; set; }

    public double vibratoHz { get; set; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double vibratoDepth { get; set; }

    /// <summary>Seed of the noise generator, so the same recipe always gives the same hiss.</summary>
    public uint seed { get; set; } = 1;

    public Envelope envelope { get; set; } = new();

    public List<Note>? notes { get; set; }
}

namespace SoundSynth.Synthesis;

/// <summary>One sound: its file name, sample rate, length and voices.</summary>
public sealed class Recipe
{
    /// <summary>File name without ".wav".</summary>
    public string name { get; set; } = "";

    public int sampleRate { get; set; } = 22050;

    /// <summary>Length of the file in seconds.</summary>
    public double length { get; set; } = 0.3;

    /// <summary>Master gain after mixing.</summary>
    public double gain { get; set; } = 1;

    /// <summary>
    /// A seamless loop: whatever sounds past the end (a release, a late note) is folded back onto
    /// the start, so the last sample runs straight into the first.
    /// </summary>
    public bool loop { get; set; }

    public List<Voice> voices { get; set; } = new();
}

namespace SoundSynth.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The release starts when the voice's length is over, so a
/// voice sounds for its length plus its release.
/// </summary>
public sealed class Envelope
{
    public double attack { get; set; } = 0.005;
    public double decay { get; set; } = 0.05;
    public double sustain { get; set; } = 0.7;
    public double release { get; set; } = 0.05;

    /// <summary>Level (0..1) at <paramref name="t"/> seconds into a voice held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t >= held) return release <= 0 ? 0 : Math.Max(0, HeldLevel(held) * (1 - (t - held) / release));
        return HeldLevel(t);
    }

    private double HeldLevel(double t)
    {
        if (t < attack) return attack <= 0 ? 1 : t / attack;
        t -= attack;
        if (t < decay) return 1 - (1 - sustain) * (decay <= 0 ? 1 : t / decay);
        return sustain;
    }
}

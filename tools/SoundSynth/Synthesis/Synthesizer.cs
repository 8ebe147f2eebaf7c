namespace SoundSynth.Synthesis;

/// <summary>Renders a recipe to 16-bit samples. Pure arithmetic: the same recipe gives the same samples.</summary>
public static class Synthesizer
{
    // Edges of a one-shot sound are faded over this long so the file never starts or stops with a click.
    private const double EdgeFadeSeconds = 0.002;

    public static short[] Render(Recipe recipe)
    {
        int rate = recipe.sampleRate;
        int count = (int)Math.Round(recipe.length * rate);
        var mix = new double[count];
        foreach (var voice in recipe.voices)
        {
            if (voice.notes is { Count: > 0 } notes)
            {
                foreach (var note in notes)
                {
                    double hz = Pitch.Hz(note.pitch);
                    double ratio = voice.endHz > 0 && voice.startHz > 0 ? voice.endHz / voice.startHz : 1;
                    RenderVoice(mix, rate, recipe.loop, voice, note.at, note.len, hz, hz * ratio, voice.volume * note.velocity);
                }
            }
            else
            {
                RenderVoice(mix, rate, recipe.loop, voice, voice.at, voice.len, voice.startHz,
                    voice.endHz > 0 ? voice.endHz : voice.startHz, voice.volume);
            }
        }

        var samples = new short[count];
        int fade = recipe.loop ? 0 : Math.Min(count / 2, (int)(EdgeFadeSeconds * rate));
        for (int i = 0; i < count; i++)
        {
            double v = SoftClip(mix[i] * recipe.gain);
            if (i < fade) v *= (double)i / fade;
            else if (i >= count - fade) v *= (double)(count - 1 - i) / fade;
            samples[i] = (short)Math.Round(v * short.MaxValue);
        }
        return samples;
    }

    private static void RenderVoice(double[] mix, int rate, bool loop, Voice voice, double at, double len,
        double fromHz, double toHz, double volume)
    {
        var env = voice.envelope;
        double total = len + Math.Max(0, env.release);
        int start = (int)Math.Round(at * rate);
        int length = (int)Math.Ceiling(total * rate);
        double phase = 0, held = 0;
        double low = 0, highIn = 0, highOut = 0;
        uint noise = voice.seed == 0 ? 1u : voice.seed;
        double dt = 1.0 / rate;

        for (int n = 0; n < length; n++)
        {
            int index = start + n;
            if (index >= mix.Length)
            {
                if (!loop) break;
                index %= mix.Length;
            }
            if (index < 0) continue;

            double t = n * dt;
            double sweep = len > 0 ? Math.Min(1, t / len) : 1;
            // Exponential sweeps sound even to the ear: every step is the same musical interval.
            double hz = fromHz > 0 && toHz > 0 ? fromHz * Math.Pow(toHz / fromHz, sweep) : fromHz;
            if (voice.vibratoHz > 0 && voice.vibratoDepth != 0)
                hz *= Math.Pow(2, voice.vibratoDepth * Math.Sin(2 * Math.PI * voice.vibratoHz * t) / 12);

            double prevPhase = phase;
            phase += hz * dt;
            phase -= Math.Floor(phase);
            double s = voice.wave switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Square => phase < voice.duty ? 1 : -1,
                Waveform.Saw => 2 * phase - 1,
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
                _ => NextNoise(ref noise, ref held, phase < prevPhase || hz <= 0),
            };

            if (voice.lowpassHz > 0)
            {
                double cutoff = voice.lowpassEndHz > 0 ? voice.lowpassHz * Math.Pow(voice.lowpassEndHz / voice.lowpassHz, sweep) : voice.lowpassHz;
                double a = 1 - Math.Exp(-2 * Math.PI * cutoff * dt);
                low += a * (s - low);
                s = low;
            }
            if (voice.highpassHz > 0)
            {
                double rc = 1 / (2 * Math.PI * voice.highpassHz);
                double b = rc / (rc + dt);
                highOut = b * (highOut + s - highIn);
                highIn = s;
                s = highOut;
            }

            mix[index] += s * volume * env.Level(t, len);
        }
    }

    // Noise holds each random value for one period of the voice's pitch: a low pitch gives a rumble,
    // a high one a hiss; 0 Hz gives a fresh value every sample.
    private static double NextNoise(ref uint state, ref double held, bool fresh)
    {
        if (fresh)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            held = state / (double)uint.MaxValue * 2 - 1;
        }
        return held;
    }

    // Loud mixes round off above 0.8 instead of wrapping or clipping hard; the knee is smooth, so
    // a peak bends rather than jumps.
    private static double SoftClip(double x)
    {
        const double knee = 0.8, room = 1 - knee;
        double magnitude = Math.Abs(x);
        if (magnitude <= knee) return x;
        return Math.Sign(x) * (knee + room * Math.Tanh((magnitude - knee) / room));
    }
}

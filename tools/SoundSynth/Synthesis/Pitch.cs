/*
 * Turns a note name such as C#5 into a frequency by reducing letter, accidental and octave to a
 * semitone number and scaling from A4.
 */
using System.Globalization;

namespace SoundSynth.Synthesis;

/// <summary>Note names to frequencies, equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Offsets = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static double Hz(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length < 2) throw new FormatException($"not a note name: '{name}'");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"not a note name: '{name}'");
        int semitone = Offsets[letter - 'A'];
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        // A name with no octave left, such as A#, fails here too.
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"not a note name: '{name}'");
        // C4 gives 60 and A4 gives 69, so A4 is exactly 440; Cb4 gives 59, the same as B3.
        int midi = (octave + 1) * 12 + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }
}

/*
 * Converts between 16-bit samples and the bytes of a WAV file. Encode writes a fixed 44-byte
 * header followed by the samples, and Decode reads the same offsets back, so a change to the
 * layout must be made in both. Numbers are little-endian whatever the machine, as the format
 * requires.
 */
using System.Buffers.Binary;

namespace SoundSynth.Synthesis;

/// <summary>16-bit mono PCM WAV files: the plainest format every audio library reads.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36: three samples give 6 data
        // bytes, a size of 42 and a 50-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 22050 Hz at 2 bytes a sample gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], samples[i]);
        return bytes;
    }

    /// <summary>Reads back a file this class wrote (or any plain 16-bit mono PCM WAV with the 44-byte header).</summary>
    public static (short[] Samples, int SampleRate) Decode(ReadOnlySpan<byte> bytes)
    {
        // The length test comes first, so the header slices after it stay inside the span.
        if (bytes.Length < HeaderSize || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8)
            || !bytes[12..16].SequenceEqual("fmt "u8) || !bytes[36..40].SequenceEqual("data"u8))
            throw new InvalidDataException("not a plain PCM WAV file");
        if (BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]) != 16)
            throw new InvalidDataException("not 16-bit mono PCM");
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]);
        // Bytes after the sample data are allowed and ignored.
        if (dataBytes < 0 || HeaderSize + dataBytes > bytes.Length) throw new InvalidDataException("WAV data runs past the end of the file");
        // An odd byte count rounds down, dropping the last half sample.
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + 2 * i)..]);
        return (samples, rate);
    }
}

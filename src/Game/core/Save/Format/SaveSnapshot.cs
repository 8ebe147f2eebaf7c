using System.Buffers;
using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// The values a record is written from, laid down as raw bytes: far cheaper to make than the
/// record's JSON (no digits, no escaping), and equal only when every value, count and text is
/// equal, so that a record whose snapshot did not change since it was written has the same bytes.
/// </summary>
internal sealed class SaveSnapshot
{
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);

    public ReadOnlySpan<byte> Bytes => _buffer.WrittenSpan;

    public void Clear() => _buffer.Clear();

    public bool Matches(byte[] kept, int length) => Bytes.SequenceEqual(kept.AsSpan(0, length));

    public void Int(int value) => Put(value);

    public void Long(long value) => Put(value);

    public void Double(double value) => Put(BitConverter.DoubleToInt64Bits(value));

    public void Bool(bool value) => Put(value ? (byte)1 : (byte)0);

    /// <summary>A text with its length, so that two texts never run into each other; null apart from empty.</summary>
    public void Text(string? value)
    {
        if (value is null)
        {
            Put(-1);
            return;
        }
        Put(value.Length);
        var chars = MemoryMarshal.AsBytes(value.AsSpan());
        chars.CopyTo(_buffer.GetSpan(chars.Length));
        _buffer.Advance(chars.Length);
    }

    /// <summary>Bytes kept as they were read, with their length.</summary>
    public void Raw(ReadOnlySpan<byte> bytes)
    {
        Put(bytes.Length);
        bytes.CopyTo(_buffer.GetSpan(bytes.Length));
        _buffer.Advance(bytes.Length);
    }

    private void Put<V>(V value) where V : unmanaged
    {
        int size = System.Runtime.CompilerServices.Unsafe.SizeOf<V>();
        MemoryMarshal.Write(_buffer.GetSpan(size), in value);
        _buffer.Advance(size);
    }
}

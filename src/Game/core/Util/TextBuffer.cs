using System.Globalization;

namespace Game;

/// <summary>
/// A short text put together in a buffer of the caller's (on the stack), for the labels redrawn
/// at every blow: paired with <see cref="Engine.Widgets.Label.SetText"/> a text that reads as
/// before makes no garbage. <see cref="Fits"/> turns false once a piece did not fit; the caller
/// then builds its string the ordinary way.
/// </summary>
public ref struct TextBuffer
{
    private readonly Span<char> _buffer;
    private int _length;

    public TextBuffer(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
        Fits = true;
    }

    public bool Fits { get; private set; }

    public readonly ReadOnlySpan<char> Text => _buffer[.._length];

    public void Append(ReadOnlySpan<char> text)
    {
        if (!Fits) return;
        if (text.TryCopyTo(_buffer[_length..])) _length += text.Length;
        else Fits = false;
    }

    /// <summary>An amount as <see cref="Util.ToChinaNumber"/> shows it.</summary>
    public void AppendChinaNumber(BigNum n)
    {
        if (!Fits) return;
        if (Util.TryFormatChinaNumber(n, _buffer[_length..], out int written)) _length += written;
        else Fits = false;
    }

    public void Append(float value, string format)
    {
        if (!Fits) return;
        if (value.TryFormat(_buffer[_length..], out int written, format, CultureInfo.InvariantCulture)) _length += written;
        else Fits = false;
    }

    /// <summary>A whole number, "00" keeping two digits as in a clock.</summary>
    public void Append(long value, string? format = null)
    {
        if (!Fits) return;
        if (value.TryFormat(_buffer[_length..], out int written, format, CultureInfo.InvariantCulture)) _length += written;
        else Fits = false;
    }
}

namespace Game;

/// <summary>
/// The strings made for texts that come back again and again (a hero's damage, crit or not):
/// asked with the characters of a text, it hands back the string made last time instead of a
/// new one. It forgets everything once it holds <see cref="Capacity"/> strings, so texts that
/// never come back cannot make it grow.
/// </summary>
public sealed class RecentTexts
{
    private readonly HashSet<string> _strings = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _byChars;

    public RecentTexts(int capacity = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        _byChars = _strings.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Capacity { get; }

    public int Count => _strings.Count;

    public string Get(ReadOnlySpan<char> text)
    {
        if (_byChars.TryGetValue(text, out var known)) return known;
        if (_strings.Count >= Capacity) _strings.Clear();
        var made = new string(text);
        _strings.Add(made);
        return made;
    }
}

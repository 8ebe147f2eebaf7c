using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// A table keyed by a number, stored as a JSON object whose member names are the numbers' digits.
/// A member name that is not a whole number makes the table unreadable.
/// </summary>
internal sealed class SaveIntMap<K, V> : SaveValue<Dictionary<K, V>> where K : notnull
{
    private readonly string _what;
    private readonly SaveValue<V> _value;
    private readonly Func<K, int> _toNumber;
    private readonly Func<int, K> _fromNumber;

    public SaveIntMap(string what, SaveValue<V> value, Func<K, int> toNumber, Func<int, K> fromNumber)
    {
        _what = what;
        _value = value;
        _toNumber = toNumber;
        _fromNumber = fromNumber;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<K, V> value)
    {
        writer.WriteStartObject();
        Span<byte> key = stackalloc byte[11];
        foreach (var pair in value)
        {
            // The key goes in straight as UTF-8 digits, without a string in between.
            _toNumber(pair.Key).TryFormat(key, out int length, default, CultureInfo.InvariantCulture);
            writer.WritePropertyName(key[..length]);
            _value.Write(writer, pair.Value);
        }
        writer.WriteEndObject();
    }

    public override Dictionary<K, V> Read(JsonElement element)
    {
        var map = new Dictionary<K, V>();
        foreach (var entry in SaveJson.Object(element, _what).EnumerateObject())
        {
            if (!int.TryParse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
                throw new SaveFormatException($"{_what}: a key that is not a number: {entry.Name}");
            // A damaged value is left out, for the value of another copy to take its place.
            int before = SaveDamage.Count;
            var value = _value.Read(entry.Value);
            if (SaveDamage.Count != before) continue;
            if (!map.TryAdd(_fromNumber(number), value)) SaveDamage.Note($"{_what}: key {number} named twice");
        }
        return map;
    }

    public override void Snapshot(SaveSnapshot snapshot, Dictionary<K, V> value)
    {
        snapshot.Int(value.Count);
        foreach (var pair in value)
        {
            snapshot.Int(_toNumber(pair.Key));
            _value.Snapshot(snapshot, pair.Value);
        }
    }

    public override void Describe(StringBuilder text, string path, Dictionary<K, V> value)
    {
        Line(text, path + ".Count", value.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var pair in value)
            _value.Describe(text, string.Create(CultureInfo.InvariantCulture, $"{path}[{_toNumber(pair.Key)}]"), pair.Value);
    }
}

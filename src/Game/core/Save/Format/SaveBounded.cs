/*
 * Wraps another value's reader so that Read clamps what comes back into an inclusive range, while
 * writing, snapshots and descriptions hand the value on unchecked, so one out of range in memory
 * is only caught when it is read back.
 */
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A number held to its bound while it is read: outside it is damage, and reads as the nearest bound.</summary>
internal sealed class SaveBounded<V> : SaveValue<V> where V : IComparable<V>
{
    private readonly SaveValue<V> _value;
    private readonly V _min;
    private readonly V _max;

    public SaveBounded(SaveValue<V> value, V min, V max)
    {
        _value = value;
        _min = min;
        _max = max;
    }

    public override void Write(Utf8JsonWriter writer, V value) => _value.Write(writer, value);

    public override void WriteMember(Utf8JsonWriter writer, JsonEncodedText name, V value) => _value.WriteMember(writer, name, value);

    public override V Read(JsonElement element)
    {
        var value = _value.Read(element);
        // With bounds 0 and 10, -3 is noted and gives 0, while 0 itself passes. A NaN double
        // compares below every number, so it gives the minimum.
        if (value.CompareTo(_min) < 0)
        {
            SaveDamage.Note($"{value} below {_min}");
            return _min;
        }
        if (value.CompareTo(_max) > 0)
        {
            SaveDamage.Note($"{value} above {_max}");
            return _max;
        }
        return value;
    }

    public override void Snapshot(SaveSnapshot snapshot, V value) => _value.Snapshot(snapshot, value);

    public override void Describe(StringBuilder text, string path, V value) => _value.Describe(text, path, value);
}

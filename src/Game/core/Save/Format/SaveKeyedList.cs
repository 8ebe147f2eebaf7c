/*
 * Saves a dictionary as a bare JSON array of its values and, on reading, rebuilds the keys by
 * asking each value for its own.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A table whose values carry their own key, stored as the array of the values.</summary>
internal sealed class SaveKeyedList<V> : SaveValue<Dictionary<int, V>>
{
    private readonly SaveValue<V> _item;
    /// <summary>
    /// Must give the key an entry is filed under: Write drops the dictionary key, so an entry filed
    /// under another one comes back moved.
    /// </summary>
    private readonly Func<V, int> _keyOf;

    public SaveKeyedList(SaveValue<V> item, Func<V, int> keyOf)
    {
        _item = item;
        _keyOf = keyOf;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, V> value)
    {
        writer.WriteStartArray();
        foreach (var item in value.Values) _item.Write(writer, item);
        writer.WriteEndArray();
    }

    public override Dictionary<int, V> Read(JsonElement element)
    {
        var map = new Dictionary<int, V>();
        // Anything but an array throws here, outside the try, so it reaches the caller instead of
        // counting as one bad line.
        foreach (var stored in element.EnumerateArray())
        {
            // A damaged line is left out, for the line of another copy to take its place.
            int before = SaveDamage.Count;
            try
            {
                var item = _item.Read(stored);
                // An item's Read can note damage and still return a value, so the count is
                // compared as well. Of two lines with key 7, the first stays and the second is
                // noted.
                if (SaveDamage.Count == before && !map.TryAdd(_keyOf(item), item)) SaveDamage.Note("a line named twice");
            }
            catch (Exception e) when (SaveReader.IsReadFault(e))
            {
                SaveDamage.Note("a line: " + e.Message);
            }
        }
        return map;
    }

    public override void Snapshot(SaveSnapshot snapshot, Dictionary<int, V> value)
    {
        // Keys are left out, as in Write.
        snapshot.Int(value.Count);
        foreach (var item in value.Values) _item.Snapshot(snapshot, item);
    }

    public override void Describe(StringBuilder text, string path, Dictionary<int, V> value)
    {
        Line(text, path + ".Count", value.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var item in value.Values)
            _item.Describe(text, string.Create(CultureInfo.InvariantCulture, $"{path}[{_keyOf(item)}]"), item);
    }
}

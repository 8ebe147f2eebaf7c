/*
 * Saves a list as a JSON array, handing each element to the item format; an element that cannot be
 * read is noted as damage and skipped.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A list stored as a JSON array, in its order.</summary>
internal sealed class SaveList<V> : SaveValue<List<V>>
{
    private readonly SaveValue<V> _item;

    public SaveList(SaveValue<V> item) => _item = item;

    public override void Write(Utf8JsonWriter writer, List<V> value)
    {
        writer.WriteStartArray();
        for (int i = 0; i < value.Count; i++) _item.Write(writer, value[i]);
        writer.WriteEndArray();
    }

    public override List<V> Read(JsonElement element)
    {
        // Throws for anything but an array, which leaves the fault to the caller.
        var list = new List<V>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                // An element that notes damage without throwing is still added. One that throws
                // leaves no gap: of three with the second unreadable, the third lands at index 1.
                list.Add(_item.Read(item));
            }
            catch (Exception e) when (SaveReader.IsReadFault(e))
            {
                SaveDamage.Note("a list element: " + e.Message);
            }
        }
        return list;
    }

    public override void Snapshot(SaveSnapshot snapshot, List<V> value)
    {
        // The count keeps neighbouring lists apart: [1],[2,3] and [1,2],[3] would otherwise give
        // the same numbers.
        snapshot.Int(value.Count);
        for (int i = 0; i < value.Count; i++) _item.Snapshot(snapshot, value[i]);
    }

    public override void Describe(StringBuilder text, string path, List<V> value)
    {
        Line(text, path + ".Count", value.Count.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < value.Count; i++) _item.Describe(text, string.Create(CultureInfo.InvariantCulture, $"{path}[{i}]"), value[i]);
    }
}

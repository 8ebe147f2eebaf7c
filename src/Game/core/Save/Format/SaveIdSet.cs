using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A set of ids, stored as an array in rising order so that the same set always writes the same bytes.</summary>
internal sealed class SaveIdSet : SaveValue<HashSet<int>>
{
    public override void Write(Utf8JsonWriter writer, HashSet<int> value)
    {
        writer.WriteStartArray();
        foreach (int id in value.Order()) writer.WriteNumberValue(id);
        writer.WriteEndArray();
    }

    public override HashSet<int> Read(JsonElement element)
    {
        var set = new HashSet<int>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray()) set.Add(item.GetInt32());
        return set;
    }

    // In the set's own order: an unchanged set keeps it, and a set that only looks changed is merely written again.
    public override void Snapshot(SaveSnapshot snapshot, HashSet<int> value)
    {
        snapshot.Int(value.Count);
        foreach (int id in value) snapshot.Int(id);
    }

    public override void Describe(StringBuilder text, string path, HashSet<int> value) =>
        Line(text, path, string.Join(",", value.Order().Select(id => id.ToString(CultureInfo.InvariantCulture))));
}

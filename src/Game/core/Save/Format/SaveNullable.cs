/*
 * Adds a null case around another format, which therefore only ever receives a value that is
 * there.
 */
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A value that may be stored as null (a record not there).</summary>
internal sealed class SaveNullable<V> : SaveValue<V?> where V : class
{
    private readonly SaveValue<V> _value;

    public SaveNullable(SaveValue<V> value) => _value = value;

    public override void Write(Utf8JsonWriter writer, V? value)
    {
        if (value is null) writer.WriteNullValue();
        else _value.Write(writer, value);
    }

    /// <summary>
    /// A stored null is caught before the inner format, which would otherwise try to read a record
    /// from it.
    /// </summary>
    public override V? Read(JsonElement element) => element.ValueKind == JsonValueKind.Null ? null : _value.Read(element);

    public override void Snapshot(SaveSnapshot snapshot, V? value)
    {
        // The flag goes in even for null, so a missing value still leaves a trace and going from
        // null to a record changes the snapshot.
        snapshot.Bool(value is not null);
        if (value is not null) _value.Snapshot(snapshot, value);
    }

    public override void Describe(StringBuilder text, string path, V? value)
    {
        if (value is null) Line(text, path, "null");
        else _value.Describe(text, path, value);
    }
}

using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// One kind of stored value: how it is written into a save, read back out of one, and described
/// as lines of text (for comparing a state with its reload). A value read from an element of the
/// wrong kind throws; the save reader turns that into an unreadable file.
/// </summary>
internal abstract class SaveValue<V>
{
    public abstract void Write(Utf8JsonWriter writer, V value);

    /// <summary>Writes the value as the member <paramref name="name"/> of the object being written.</summary>
    public virtual void WriteMember(Utf8JsonWriter writer, JsonEncodedText name, V value)
    {
        writer.WritePropertyName(name);
        Write(writer, value);
    }

    public abstract V Read(JsonElement element);

    /// <summary>Lays down everything <see cref="Write"/> writes, so that equal snapshots mean equal bytes.</summary>
    public abstract void Snapshot(SaveSnapshot snapshot, V value);

    /// <summary>Appends one line "path = value" per stored leaf under <paramref name="path"/>.</summary>
    public abstract void Describe(StringBuilder text, string path, V value);

    protected static void Line(StringBuilder text, string path, string value) =>
        text.Append(path).Append(" = ").Append(value).Append('\n');
}

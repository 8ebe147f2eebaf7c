using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A value that is one JSON number, text or truth value.</summary>
internal sealed class SaveLeaf<V> : SaveValue<V>
{
    private readonly Action<Utf8JsonWriter, V> _write;
    private readonly Func<JsonElement, V> _read;
    private readonly Action<Utf8JsonWriter, JsonEncodedText, V> _writeMember;
    private readonly Action<SaveSnapshot, V> _snapshot;
    private readonly Func<V, string> _describe;

    public SaveLeaf(Action<Utf8JsonWriter, V> write, Action<Utf8JsonWriter, JsonEncodedText, V> writeMember, Func<JsonElement, V> read,
        Action<SaveSnapshot, V> snapshot, Func<V, string> describe)
    {
        _write = write;
        _writeMember = writeMember;
        _read = read;
        _snapshot = snapshot;
        _describe = describe;
    }

    public override void Write(Utf8JsonWriter writer, V value) => _write(writer, value);

    // One call for name and value, as a big game writes this for every member of thousands of items.
    public override void WriteMember(Utf8JsonWriter writer, JsonEncodedText name, V value) => _writeMember(writer, name, value);

    public override void Snapshot(SaveSnapshot snapshot, V value) => _snapshot(snapshot, value);

    public override V Read(JsonElement element) => _read(element);

    public override void Describe(StringBuilder text, string path, V value) => Line(text, path, _describe(value));
}

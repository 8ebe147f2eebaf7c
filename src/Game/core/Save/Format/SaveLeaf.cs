using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A value that is one JSON number, text or truth value.</summary>
internal sealed class SaveLeaf<V> : SaveValue<V>
{
    private readonly Action<Utf8JsonWriter, V> _write;
    private readonly Func<JsonElement, V> _read;
    private readonly Func<V, string> _describe;

    public SaveLeaf(Action<Utf8JsonWriter, V> write, Func<JsonElement, V> read, Func<V, string> describe)
    {
        _write = write;
        _read = read;
        _describe = describe;
    }

    public override void Write(Utf8JsonWriter writer, V value) => _write(writer, value);

    public override V Read(JsonElement element) => _read(element);

    public override void Describe(StringBuilder text, string path, V value) => Line(text, path, _describe(value));
}

using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A text held to a length shorter than any text's while it is read: a longer one is damage and is cut.</summary>
internal sealed class SaveBoundedText : SaveValue<string>
{
    private readonly SaveValue<string> _value;
    private readonly int _length;

    public SaveBoundedText(SaveValue<string> value, int length)
    {
        _value = value;
        _length = length;
    }

    public override void Write(Utf8JsonWriter writer, string value) => _value.Write(writer, value);

    public override void WriteMember(Utf8JsonWriter writer, JsonEncodedText name, string value) => _value.WriteMember(writer, name, value);

    public override string Read(JsonElement element)
    {
        string text = _value.Read(element);
        if (text.Length <= _length) return text;
        SaveDamage.Note($"text longer than {_length}");
        return text[.._length];
    }

    public override void Snapshot(SaveSnapshot snapshot, string value) => _value.Snapshot(snapshot, value);

    public override void Describe(StringBuilder text, string path, string value) => _value.Describe(text, path, value);
}

using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>An entry holding one model; the save store writes it through the same description.</summary>
internal sealed class SaveEntry<T> : SaveEntry where T : class
{
    private readonly SaveValue<T> _value;
    private readonly Func<SaveParts, T?> _get;
    private readonly Action<SaveParts, T> _set;

    public SaveEntry(string key, SaveValue<T> value, Func<SaveParts, T?> get, Action<SaveParts, T> set, bool required = true,
        int since = 1)
        : base(key, required, since)
    {
        _value = value;
        _get = get;
        _set = set;
        SaveCodec<T>.Register(value.Write, value.Read);
    }

    public override void Read(JsonElement element, SaveParts parts) => _set(parts, _value.Read(element));

    public override void Write(Utf8JsonWriter writer, SaveParts parts)
    {
        if (!Written(parts, out var value)) return;
        writer.WritePropertyName(Key);
        _value.Write(writer, value);
    }

    public override void Store(SaveStore store, SaveParts parts)
    {
        if (Written(parts, out var value)) store.Store(Key, value);
        // A game begun anew over a file that had this entry must not inherit it at the next load.
        else if (store.Contains(Key)) store.Store<T?>(Key, null);
    }

    public override void Describe(StringBuilder text, SaveParts parts)
    {
        if (Written(parts, out var value)) _value.Describe(text, Key, value);
    }

    public override IEnumerable<string> MemberNames => _value is SaveRecord<T> record ? record.MemberNames : Array.Empty<string>();

    private bool Written(SaveParts parts, out T value)
    {
        value = _get(parts)!;
        return value is not null;
    }
}

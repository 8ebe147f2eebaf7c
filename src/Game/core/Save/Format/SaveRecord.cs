using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// A stored class, declared once: its members in the order they are written. A record read back
/// is built by its construction first, exactly like a new one, and then gets the members the
/// file has; a member the file lacks (an older save) keeps its constructed value, and what is not
/// declared is never stored.
/// </summary>
internal sealed class SaveRecord<T> : SaveValue<T>
{
    private readonly string _what;
    private readonly Func<T> _create;
    private readonly List<SaveMember<T>> _members = new();
    private bool _allRequired;
    private Action<T>? _afterRead;

    public SaveRecord(string what, Func<T> create)
    {
        _what = what;
        _create = create;
    }

    public SaveRecord<T> Member<V>(string name, Func<T, V> get, Action<T, V> set, SaveValue<V> value)
    {
        // A setter taking the owner by value would set a copy of a struct.
        if (typeof(T).IsValueType) throw new InvalidOperationException(typeof(T).Name + " is a struct: its members need setters by reference");
        _members.Add(new SaveField<T, V>(name, get, set, value));
        return this;
    }

    /// <summary>A member of a struct, set through a reference to the record being read.</summary>
    public SaveRecord<T> Member<V>(string name, Func<T, V> get, SaveStructField<T, V>.Setter set, SaveValue<V> value)
    {
        _members.Add(new SaveStructField<T, V>(name, get, set, value));
        return this;
    }

    public SaveRecord<T> Int(string name, Func<T, int> get, Action<T, int> set) => Member(name, get, set, SaveValues.Int);

    public SaveRecord<T> Long(string name, Func<T, long> get, Action<T, long> set) => Member(name, get, set, SaveValues.Long);

    public SaveRecord<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) => Member(name, get, set, SaveValues.Bool);

    public SaveRecord<T> Text(string name, Func<T, string> get, Action<T, string> set) => Member(name, get, set, SaveValues.Text);

    /// <summary>A record of which every member must be there; one missing makes it unreadable.</summary>
    public SaveRecord<T> AllRequired()
    {
        _allRequired = true;
        return this;
    }

    /// <summary>A correction applied to every record read (a value the game cannot use).</summary>
    public SaveRecord<T> AfterRead(Action<T> correct)
    {
        _afterRead = correct;
        return this;
    }

    public override void Write(Utf8JsonWriter writer, T value)
    {
        writer.WriteStartObject();
        for (int i = 0; i < _members.Count; i++) _members[i].Write(writer, value);
        writer.WriteEndObject();
    }

    public override T Read(JsonElement element)
    {
        SaveJson.Object(element, _what);
        var value = _create();
        foreach (var member in _members)
        {
            if (element.TryGetProperty(member.EncodedName.EncodedUtf8Bytes, out var stored)) member.Read(stored, ref value);
            else if (_allRequired) throw new SaveFormatException($"{_what} without {member.Name}");
        }
        _afterRead?.Invoke(value);
        return value;
    }

    public override void Snapshot(SaveSnapshot snapshot, T value)
    {
        for (int i = 0; i < _members.Count; i++) _members[i].Snapshot(snapshot, value);
    }

    public override void Describe(StringBuilder text, string path, T value)
    {
        foreach (var member in _members) member.Describe(text, path, value);
    }
}

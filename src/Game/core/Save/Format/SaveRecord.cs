using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// A stored class, declared once: its members in the order they are written, each with the format
/// version it first appeared in. A record read back is built by its construction first, exactly
/// like a new one, and then gets the members the file has. A member the file lacks keeps its
/// constructed value: silently when the file's version is older than the member, as damage when
/// it is not. A member the game does not know is damage too, and is kept: written back as it was
/// (by a record of a class; a struct, a skill, has no identity to keep it by).
/// </summary>
internal sealed class SaveRecord<T> : SaveValue<T>
{
    private readonly string _what;
    private readonly Func<T> _create;
    private readonly List<SaveMember<T>> _members = new();
    private bool _allRequired;
    private Action<T>? _afterRead;
    // Members the game does not know, per record read, written back with it. Only a damaged file
    // has any, so a save of a sound game never looks here.
    private readonly ConditionalWeakTable<object, List<KeyValuePair<string, byte[]>>> _unknown = new();
    private bool _anyUnknown;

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
    public SaveRecord<T> Big(string name, Func<T, BigNum> get, Action<T, BigNum> set) => Member(name, get, set, SaveValues.Big);

    public SaveRecord<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) => Member(name, get, set, SaveValues.Bool);

    /// <summary>A text of at most <paramref name="length"/> characters.</summary>
    public SaveRecord<T> Text(string name, Func<T, string> get, Action<T, string> set, int length = SaveBounds.TextLength) =>
        Member(name, get, set, length == SaveBounds.NameLength ? SaveValues.Name : length >= SaveBounds.TextLength ? SaveValues.Text
            : new SaveBoundedText(SaveValues.Text, length));

    /// <summary>A member with a bound: <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SaveRecord<T> Int(string name, Func<T, int> get, Action<T, int> set, int min, int max = int.MaxValue) =>
        Member(name, get, set, SaveValues.Int.Within(min, max));

    public SaveRecord<T> Long(string name, Func<T, long> get, Action<T, long> set, long min, long max = long.MaxValue) =>
        Member(name, get, set, SaveValues.Long.Within(min, max));

    /// <summary>The member declared last first appeared in this format version.</summary>
    public SaveRecord<T> Since(int version)
    {
        _members[^1].Since = version;
        return this;
    }

    public IEnumerable<string> MemberNames => _members.Select(static m => m.Name);

    /// <summary>Gives <paramref name="to"/> the member <paramref name="name"/> of <paramref name="from"/>.</summary>
    public void CopyMember(string name, T from, ref T to) => _members.First(m => m.Name == name).Copy(from, ref to);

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
        if (Unknown(value) is { } unknown)
        {
            foreach (var (name, raw) in unknown)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(raw, skipInputValidation: true);
            }
        }
        writer.WriteEndObject();
    }

    public override T Read(JsonElement element)
    {
        SaveJson.Object(element, _what);
        var value = _create();
        var stored = new JsonElement?[_members.Count];
        List<KeyValuePair<string, byte[]>>? unknown = null;
        SaveDamage.Enter();
        try
        {
            int next = 0;
            foreach (var property in element.EnumerateObject())
            {
                int index = IndexOf(property, next);
                if (index < 0)
                {
                    unknown = KeepUnknown(property, unknown);
                    continue;
                }
                next = index + 1;
                if (stored[index] is not null)
                {
                    SaveDamage.Reading(_members[index].Name);
                    SaveDamage.Note($"{_what}.{_members[index].Name} named twice");
                    continue;
                }
                stored[index] = property.Value;
            }
            int version = SaveDamage.CurrentVersion;
            for (int i = 0; i < _members.Count; i++)
            {
                var member = _members[i];
                SaveDamage.Reading(member.Name);
                if (stored[i] is not { } json)
                {
                    if (_allRequired) throw new SaveFormatException($"{_what} without {member.Name}");
                    if (member.Since <= version) SaveDamage.Note($"{_what} without {member.Name}");
                    continue;
                }
                try
                {
                    member.Read(json, ref value);
                }
                catch (Exception e) when (SaveReader.IsReadFault(e) && !_allRequired)
                {
                    // The rest of the record is still read: a value that cannot be taken from another copy keeps what it can.
                    SaveDamage.Note($"{_what}.{member.Name}: {e.Message}");
                }
            }
        }
        finally
        {
            SaveDamage.Leave();
        }
        if (unknown is not null && !typeof(T).IsValueType)
        {
            _unknown.AddOrUpdate(value!, unknown);
            _anyUnknown = true;
        }
        _afterRead?.Invoke(value);
        return value;
    }

    public override void Snapshot(SaveSnapshot snapshot, T value)
    {
        for (int i = 0; i < _members.Count; i++) _members[i].Snapshot(snapshot, value);
        if (Unknown(value) is { } unknown)
        {
            foreach (var (name, raw) in unknown)
            {
                snapshot.Text(name);
                snapshot.Raw(raw);
            }
        }
    }

    private List<KeyValuePair<string, byte[]>>? Unknown(T value) =>
        _anyUnknown && value is not null && !typeof(T).IsValueType && _unknown.TryGetValue(value, out var unknown) ? unknown : null;

    // Files are written in the declared order: the member after the last one found is tried first.
    private int IndexOf(JsonProperty property, int next)
    {
        if (next < _members.Count && property.NameEquals(_members[next].EncodedName.EncodedUtf8Bytes)) return next;
        for (int i = 0; i < _members.Count; i++)
            if (property.NameEquals(_members[i].EncodedName.EncodedUtf8Bytes)) return i;
        return -1;
    }

    private List<KeyValuePair<string, byte[]>> KeepUnknown(JsonProperty property, List<KeyValuePair<string, byte[]>>? unknown)
    {
        unknown ??= new List<KeyValuePair<string, byte[]>>();
        string name;
        try
        {
            name = property.Name;
        }
        catch (InvalidOperationException)
        {
            // A name that is not UTF-8 cannot be written back.
            SaveDamage.Note($"{_what}: a member name that is not UTF-8");
            return unknown;
        }
        SaveDamage.Note($"{_what}: unknown member {Shown(name)}");
        if (!unknown.Exists(u => u.Key == name)) unknown.Add(new(name, JsonMarshal.GetRawUtf8Value(property.Value).ToArray()));
        return unknown;
    }

    private static string Shown(string name) => name.Length <= 40 ? name : name[..40] + "…";

    public override void Describe(StringBuilder text, string path, T value)
    {
        foreach (var member in _members) member.Describe(text, path, value);
    }
}

/*
 * Ties one member of a struct owner to the SaveValue that writes, snapshots, reads and describes
 * it, fetching through the getter and storing through the by-reference setter.
 */
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A member of a struct record: set through a reference, since a copy would lose it.</summary>
internal sealed class SaveStructField<T, V> : SaveMember<T>
{
    public delegate void Setter(ref T owner, V value);

    private readonly Func<T, V> _get;
    private readonly Setter _set;
    private readonly SaveValue<V> _value;

    public SaveStructField(string name, Func<T, V> get, Setter set, SaveValue<V> value) : base(name)
    {
        _get = get;
        _set = set;
        _value = value;
    }

    public override void Write(Utf8JsonWriter writer, T owner) => _value.WriteMember(writer, EncodedName, _get(owner));

    public override void Snapshot(SaveSnapshot snapshot, T owner) => _value.Snapshot(snapshot, _get(owner));

    /// <summary>
    /// When the value's Read throws, the setter is never reached and owner keeps what it had.
    /// </summary>
    public override void Read(JsonElement value, ref T owner) => _set(ref owner, _value.Read(value));

    /// <summary>
    /// Nothing is cloned here: a list the getter returns is handed on as the same object.
    /// </summary>
    public override void Copy(T from, ref T to) => _set(ref to, _get(from));

    public override void Describe(StringBuilder text, string path, T owner) => _value.Describe(text, path + "." + Name, _get(owner));
}

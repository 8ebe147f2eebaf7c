/*
 * Joins one member of an owner to the value that writes and reads it, touching the owner only
 * through two delegates, which lets a member ignore its owner and use a static list.
 */
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>A member read and set through a getter and a setter; class-wide lists are members of their model's record.</summary>
internal sealed class SaveField<T, V> : SaveMember<T>
{
    private readonly Func<T, V> _get;
    private readonly Action<T, V> _set;
    private readonly SaveValue<V> _value;

    public SaveField(string name, Func<T, V> get, Action<T, V> set, SaveValue<V> value) : base(name)
    {
        _get = get;
        _set = set;
        _value = value;
    }

    public override void Write(Utf8JsonWriter writer, T owner) => _value.WriteMember(writer, EncodedName, _get(owner));

    public override void Snapshot(SaveSnapshot snapshot, T owner) => _value.Snapshot(snapshot, _get(owner));

    public override void Read(JsonElement value, ref T owner) => _set(owner, _value.Read(value));

    /// <summary>
    /// The getter's result is handed over without cloning, so a list set by plain assignment is
    /// then shared by both owners.
    /// </summary>
    public override void Copy(T from, ref T to) => _set(to, _get(from));

    public override void Describe(StringBuilder text, string path, T owner) => _value.Describe(text, path + "." + Name, _get(owner));
}

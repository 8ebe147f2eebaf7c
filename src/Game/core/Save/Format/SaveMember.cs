using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>One stored member of a record: its name in the file, and how it goes in and out.</summary>
internal abstract class SaveMember<T>
{
    protected SaveMember(string name)
    {
        Name = name;
        // Encoded once: a name given as a string is turned into UTF-8 and checked for escapes at every write.
        EncodedName = JsonEncodedText.Encode(name);
    }

    public string Name { get; }

    public JsonEncodedText EncodedName { get; }

    /// <summary>The format version the member first appeared in: a file of that version or later that lacks it is damaged.</summary>
    public int Since { get; set; } = 1;

    /// <summary>Writes the member, name and value, into the record being written.</summary>
    public abstract void Write(Utf8JsonWriter writer, T owner);

    /// <summary>Sets the member of <paramref name="owner"/> from its stored value.</summary>
    public abstract void Read(JsonElement value, ref T owner);

    /// <summary>Gives <paramref name="to"/> this member's value of <paramref name="from"/> (the same object, not a copy).</summary>
    public abstract void Copy(T from, ref T to);

    public abstract void Snapshot(SaveSnapshot snapshot, T owner);

    public abstract void Describe(StringBuilder text, string path, T owner);
}

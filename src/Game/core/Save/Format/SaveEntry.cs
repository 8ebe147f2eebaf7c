using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>One named entry of the save document and the part of <see cref="SaveParts"/> it holds.</summary>
internal abstract class SaveEntry
{
    protected SaveEntry(string key, bool required, int since)
    {
        Key = key;
        Required = required;
        Since = since;
    }

    /// <summary>The format version the entry first appeared in: a file of that version or later that lacks it is damaged.</summary>
    public int Since { get; }

    public string Key { get; }

    /// <summary>One of the six every game has: missing, it is rebuilt and the save counts as repaired.</summary>
    public bool Required { get; }

    public abstract void Read(JsonElement element, SaveParts parts);

    /// <summary>Writes the entry, key and value, when the parts have it to write.</summary>
    public abstract void Write(Utf8JsonWriter writer, SaveParts parts);

    /// <summary>Puts the entry into the store, or a null in place of one the parts do not have.</summary>
    public abstract void Store(SaveStore store, SaveParts parts);

    public abstract void Describe(StringBuilder text, SaveParts parts);

    /// <summary>The members the entry writes, in order, when it holds a record.</summary>
    public abstract IEnumerable<string> MemberNames { get; }
}

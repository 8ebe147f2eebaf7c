using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game;

/// <summary>
/// Small readers for save entries. A member that is absent keeps the value the construction gave
/// it (an older save simply lacks newer members); a member of the wrong kind is a broken save.
/// </summary>
internal static class SaveJson
{
    /// <summary>
    /// How every save document is written. Only this game reads it back, so its Chinese names go
    /// in as UTF-8 rather than as \u escapes: a third fewer bytes to write and to flush, and less
    /// work per name. Quotes, backslashes and control characters are still escaped; older saves,
    /// written with escapes, read the same.
    /// </summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonElement Object(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new SaveFormatException(what + " is not an object");
        return element;
    }

    public static string Text(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String) throw new SaveFormatException("text expected");
        return element.GetString()!;
    }

    public static string? NullableText(JsonElement element) =>
        element.ValueKind == JsonValueKind.Null ? null : Text(element);

    public static DateTime Time(JsonElement element) =>
        DateTime.Parse(Text(element), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    public static void WriteTime(Utf8JsonWriter writer, string name, DateTime value) =>
        writer.WriteString(name, value.ToString("O", CultureInfo.InvariantCulture));

    public static List<T> List<T>(JsonElement element, Func<JsonElement, T> read)
    {
        var list = new List<T>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray()) list.Add(read(item));
        return list;
    }

    public static void WriteList<T>(Utf8JsonWriter writer, string name, List<T> list, Action<Utf8JsonWriter, T> write) =>
        WriteList(writer, JsonEncodedText.Encode(name), list, write);

    public static void WriteList<T>(Utf8JsonWriter writer, JsonEncodedText name, List<T> list, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartArray(name);
        for (int i = 0; i < list.Count; i++) write(writer, list[i]);
        writer.WriteEndArray();
    }

    public static Dictionary<PropType, long> Props(JsonElement element)
    {
        var props = new Dictionary<PropType, long>();
        foreach (var entry in Object(element, "property table").EnumerateObject())
            props[(PropType)int.Parse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture)] = entry.Value.GetInt64();
        return props;
    }

    public static void WriteProps(Utf8JsonWriter writer, string name, Dictionary<PropType, long> props) =>
        WriteProps(writer, JsonEncodedText.Encode(name), props);

    public static void WriteProps(Utf8JsonWriter writer, JsonEncodedText name, Dictionary<PropType, long> props)
    {
        writer.WriteStartObject(name);
        Span<byte> key = stackalloc byte[11];
        foreach (var pair in props)
        {
            // The key is the property's number, written straight as UTF-8 digits.
            ((int)pair.Key).TryFormat(key, out int length, default, CultureInfo.InvariantCulture);
            writer.WriteNumber(key[..length], pair.Value);
        }
        writer.WriteEndObject();
    }
}

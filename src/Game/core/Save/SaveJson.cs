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

}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game;

/// <summary>
/// Small readers for save entries. A value of the wrong kind throws: the reader counts the member
/// damaged.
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

    /// <summary>
    /// Any text of a save, at most <see cref="SaveBounds.TextLength"/> characters: a longer one is
    /// damage and is cut, known from its bytes without decoding millions of characters first.
    /// Bytes that are not UTF-8 throw (the value is damaged).
    /// </summary>
    public static string Text(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String) throw new SaveFormatException("text expected");
        // An escaped character takes at most six bytes ("\uXXXX"), and the quotes two.
        if (JsonMarshal.GetRawUtf8Value(element).Length > 6 * SaveBounds.TextLength + 2)
        {
            SaveDamage.Note($"text longer than {SaveBounds.TextLength}");
            return "";
        }
        string text = element.GetString()!;
        if (text.Length <= SaveBounds.TextLength) return text;
        SaveDamage.Note($"text longer than {SaveBounds.TextLength}");
        return text[..SaveBounds.TextLength];
    }

    public static string? NullableText(JsonElement element) =>
        element.ValueKind == JsonValueKind.Null ? null : Text(element);

    public static DateTime Time(JsonElement element) =>
        DateTime.Parse(Text(element), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

}

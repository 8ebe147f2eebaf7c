using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>The kinds of values a save holds, and the collections built of them.</summary>
internal static class SaveValues
{
    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// GetInt32 throws on a fraction or an out-of-range number, so 2147483648 is refused instead of
    /// wrapping.
    /// </summary>
    public static readonly SaveValue<int> Int = new SaveLeaf<int>(
        static (w, v) => w.WriteNumberValue(v), static (w, n, v) => w.WriteNumber(n, v), static e => e.GetInt32(),
        static (s, v) => s.Int(v), static v => Invariant(v));

    /// <summary>
    /// Must stay above Props: static fields initialise in textual order, and Props would otherwise
    /// be given null.
    /// </summary>
    public static readonly SaveValue<long> Long = new SaveLeaf<long>(
        static (w, v) => w.WriteNumberValue(v), static (w, n, v) => w.WriteNumber(n, v), static e => e.GetInt64(),
        static (s, v) => s.Long(v), static v => Invariant(v));

    /// <summary>
    /// An amount of gold, damage or hit points: the same plain JSON integer as a long while it fits
    /// in one (so saves written before read and write byte for byte), else a JSON string of the
    /// mantissa, "e" and the power of ten ("1.2345678901234567e400"). NaN, infinities and any other
    /// text are refused.
    /// </summary>
    public static readonly SaveValue<BigNum> Big = new SaveLeaf<BigNum>(
        static (w, v) =>
        {
            if (v.IsExact) w.WriteNumberValue((long)v);
            else w.WriteStringValue(v.ToString());
        },
        static (w, n, v) =>
        {
            if (v.IsExact) w.WriteNumber(n, (long)v);
            else w.WriteString(n, v.ToString());
        },
        ReadBig,
        static (s, v) =>
        {
            s.Long(v.RawBits);
            s.Int(v.RawExponent);
        }, static v => v.ToString());

    /// <summary>
    /// The writer throws on NaN and infinities, which JSON numbers cannot express.
    /// </summary>
    public static readonly SaveValue<double> Double = new SaveLeaf<double>(
        static (w, v) => w.WriteNumberValue(v), static (w, n, v) => w.WriteNumber(n, v), static e => e.GetDouble(),
        static (s, v) => s.Double(v), static v => v.ToString("R", CultureInfo.InvariantCulture));

    public static readonly SaveValue<bool> Bool = new SaveLeaf<bool>(
        static (w, v) => w.WriteBooleanValue(v), static (w, n, v) => w.WriteBoolean(n, v), static e => e.GetBoolean(),
        static (s, v) => s.Bool(v), static v => v ? "true" : "false");

    /// <summary>
    /// A stored null is refused when read; NullableText and TextOrEmpty accept it.
    /// </summary>
    public static readonly SaveValue<string> Text = new SaveLeaf<string>(
        static (w, v) => w.WriteStringValue(v), static (w, n, v) => w.WriteString(n, v), SaveJson.Text,
        static (s, v) => s.Text(v), static v => Quoted(v));

    /// <summary>A text that may be stored as null.</summary>
    public static readonly SaveValue<string?> NullableText = new SaveLeaf<string?>(
        static (w, v) => w.WriteStringValue(v), static (w, n, v) => w.WriteString(n, v), SaveJson.NullableText,
        static (s, v) => s.Text(v), static v => v is null ? "null" : Quoted(v));

    /// <summary>A text where a stored null reads as empty.</summary>
    public static readonly SaveValue<string> TextOrEmpty = new SaveLeaf<string>(
        static (w, v) => w.WriteStringValue(v), static (w, n, v) => w.WriteString(n, v), static e => SaveJson.NullableText(e) ?? "",
        static (s, v) => s.Text(v), static v => Quoted(v));

    /// <summary>A moment, stored in the round-trip form with its offset.</summary>
    public static readonly SaveValue<DateTime> Time = new SaveLeaf<DateTime>(
        static (w, v) => w.WriteStringValue(v.ToString("O", CultureInfo.InvariantCulture)),
        static (w, n, v) => w.WriteString(n, v.ToString("O", CultureInfo.InvariantCulture)), SaveJson.Time,
        static (s, v) =>
        {
            s.Long(v.Ticks);
            // Kind alters the stored text even when the ticks agree: Utc ends in Z, Unspecified
            // has no suffix.
            s.Int((int)v.Kind);
        }, static v => v.ToString("O", CultureInfo.InvariantCulture) + " " + v.Kind);

    /// <summary>A hero's or an item's name, bounded as the import bounds it.</summary>
    public static readonly SaveValue<string> Name = new SaveBoundedText(Text, SaveBounds.NameLength);

    public static readonly SaveValue<string> NameOrEmpty = new SaveBoundedText(TextOrEmpty, SaveBounds.NameLength);

    /// <summary>Hero and item properties, never negative.</summary>
    public static readonly SaveValue<Dictionary<PropType, long>> Props =
        new SaveIntMap<PropType, long>("property table", Long.Within(0, long.MaxValue), static k => (int)k, static n => (PropType)n);

    /// <summary>The value held to <paramref name="min"/> to <paramref name="max"/> as it is read.</summary>
    public static SaveValue<V> Within<V>(this SaveValue<V> value, V min, V max) where V : IComparable<V> => new SaveBounded<V>(value, min, max);

    public static SaveValue<List<V>> List<V>(SaveValue<V> item) => new SaveList<V>(item);

    /// <summary>
    /// Keys are ints already, so both conversions return them unchanged, where Props casts to and
    /// from its enum.
    /// </summary>
    public static SaveValue<Dictionary<int, V>> IntMap<V>(string what, SaveValue<V> value) =>
        new SaveIntMap<int, V>(what, value, static k => k, static n => n);

    /// <summary>
    /// An amount from <paramref name="min"/> up: a smaller one is damage and reads as the bound.
    /// There is no upper bound but the one the text form has (a power of ten below a billion).
    /// </summary>
    public static SaveValue<BigNum> Amount(long min) => Big.Within(min, AmountCeiling);

    private static readonly BigNum AmountCeiling = BigNum.FromLog10(BigNum.MaxPowerOfTen);

    private static BigNum ReadBig(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.GetInt64();
        if (e.ValueKind == JsonValueKind.String && BigNum.TryParse(e.GetString(), out var v) && !v.IsExact) return v;
        throw new FormatException("金额既不是整数也不是 1.23e45 形式: " + e.GetRawText());
    }

    /// <summary>
    /// JSON quoting escapes line breaks, keeping a text on its one described line, and sets the
    /// text "null" apart from a null.
    /// </summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text);
}

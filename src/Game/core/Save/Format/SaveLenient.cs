using System.Text;
using System.Text.Json;
using Engine.Hosting;

namespace Game;

/// <summary>
/// A value that only describes the past: when it cannot be read it starts afresh rather than
/// costing the player the save it sits in.
/// </summary>
internal sealed class SaveLenient<V> : SaveValue<V>
{
    private readonly SaveValue<V> _value;
    private readonly Func<V> _fresh;
    private readonly string _warning;

    public SaveLenient(SaveValue<V> value, Func<V> fresh, string warning)
    {
        _value = value;
        _fresh = fresh;
        _warning = warning;
    }

    public override void Write(Utf8JsonWriter writer, V value) => _value.Write(writer, value);

    public override V Read(JsonElement element)
    {
        try
        {
            return _value.Read(element);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException
                                      or SaveFormatException or OverflowException)
        {
            Log.Warning(_warning + e.Message);
            return _fresh();
        }
    }

    public override void Snapshot(SaveSnapshot snapshot, V value) => _value.Snapshot(snapshot, value);

    public override void Describe(StringBuilder text, string path, V value) => _value.Describe(text, path, value);
}

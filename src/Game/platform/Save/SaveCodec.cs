using System.Text.Json;

namespace Game;

/// <summary>
/// How one class is written to and read from a save entry: an explicit list of members, so that
/// what is not listed stays as the class's construction made it. The game registers one codec
/// per stored class.
/// </summary>
public static class SaveCodec<T>
{
    [NotGameState("the codec the save format registers for its class: the same for every game")]
    private static Action<Utf8JsonWriter, T>? _write;
    [NotGameState("the codec the save format registers for its class: the same for every game")]
    private static Func<JsonElement, T>? _read;

    public static bool IsRegistered => _write is not null && _read is not null;

    public static void Register(Action<Utf8JsonWriter, T> write, Func<JsonElement, T> read)
    {
        _write = write;
        _read = read;
    }

    public static void Write(Utf8JsonWriter writer, T value) =>
        (_write ?? throw new InvalidOperationException("no save codec for " + typeof(T).Name))(writer, value);

    public static T Read(JsonElement element) =>
        (_read ?? throw new InvalidOperationException("no save codec for " + typeof(T).Name))(element);
}

using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// A list of records a big game holds by the hundred (the roster, the bag), written like a
/// <see cref="SaveList{V}"/> but remembering each place's bytes with the snapshot they were written
/// from: a record whose snapshot is what it was at the last save is copied instead of written
/// again. An autosave of a grown game changes a hero or an item or two, so most of its half a
/// megabyte is copied. The bytes are a function of the snapshot alone, so whatever is remembered
/// is right for any save, any file and any game it meets.
/// </summary>
internal sealed class SaveRememberedList<V> : SaveValue<List<V>>
{
    private readonly SaveValue<V> _item;
    private readonly SaveList<V> _plain;
    private readonly List<Remembered> _places = new();
    private readonly SaveSnapshot _snapshot = new();
    private readonly ArrayBufferWriter<byte> _scratch = new(4 * 1024);
    // An import is checked beside the game's own saves; one writer at a time uses the places.
    private readonly object _lock = new();

    public SaveRememberedList(SaveValue<V> item)
    {
        _item = item;
        _plain = new SaveList<V>(item);
    }

    public override void Write(Utf8JsonWriter writer, List<V> value)
    {
        lock (_lock)
        {
            // Made only when a record did change.
            Utf8JsonWriter? alone = null;
            writer.WriteStartArray();
            for (int i = 0; i < value.Count; i++)
            {
                if (i == _places.Count) _places.Add(new Remembered());
                var place = _places[i];
                _snapshot.Clear();
                _item.Snapshot(_snapshot, value[i]);
                if (!place.Holds(_snapshot)) place.Keep(_snapshot, WriteAlone(alone ??= new Utf8JsonWriter(_scratch, SaveJson.WriterOptions), value[i]));
                writer.WriteRawValue(place.Json.AsSpan(0, place.JsonLength), skipInputValidation: true);
            }
            writer.WriteEndArray();
            // A list that shrank lets go of the places it no longer has.
            if (_places.Count > value.Count) _places.RemoveRange(value.Count, _places.Count - value.Count);
            alone?.Dispose();
        }
    }

    public override List<V> Read(JsonElement element) => _plain.Read(element);

    public override void Snapshot(SaveSnapshot snapshot, List<V> value) => _plain.Snapshot(snapshot, value);

    public override void Describe(StringBuilder text, string path, List<V> value) => _plain.Describe(text, path, value);

    private ReadOnlySpan<byte> WriteAlone(Utf8JsonWriter alone, V item)
    {
        _scratch.Clear();
        alone.Reset(_scratch);
        _item.Write(alone, item);
        alone.Flush();
        return _scratch.WrittenSpan;
    }

    private sealed class Remembered
    {
        private byte[] _snapshot = Array.Empty<byte>();
        private int _snapshotLength = -1;

        public byte[] Json { get; private set; } = Array.Empty<byte>();

        public int JsonLength { get; private set; }

        public bool Holds(SaveSnapshot snapshot) => _snapshotLength >= 0 && snapshot.Matches(_snapshot, _snapshotLength);

        public void Keep(SaveSnapshot snapshot, ReadOnlySpan<byte> json)
        {
            var taken = snapshot.Bytes;
            if (_snapshot.Length < taken.Length) _snapshot = new byte[taken.Length + taken.Length / 4];
            taken.CopyTo(_snapshot);
            _snapshotLength = taken.Length;
            if (Json.Length < json.Length) Json = new byte[json.Length + json.Length / 4];
            json.CopyTo(Json);
            JsonLength = json.Length;
        }
    }
}

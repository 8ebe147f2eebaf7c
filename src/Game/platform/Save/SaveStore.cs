using System.Buffers;
using System.Text.Json;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The keyed save file: one JSON document holding named entries. Every write replaces the whole
/// file atomically and keeps the previous file as "<c>name</c>.bak". Entries are kept in memory
/// between writes, so storing one entry keeps all the others. Within <see cref="BeginBatch"/> /
/// <see cref="Commit"/> several entries go to disk in one write. The file itself is the
/// platform's (<see cref="ISaveFiles"/>); this class only knows the document.
/// </summary>
public sealed class SaveStore
{
    private const int FormatVersion = SaveFormat.Version;

    // An entry's bytes are the first Length of its array. An autosave writes the same entries
    // again and again at about the same size, so their arrays are reused: a big game's save
    // (half a megabyte) would otherwise leave that much garbage on the large object heap each time.
    private readonly List<(string Key, byte[] Bytes, int Length)> _entries = new();
    private readonly ArrayBufferWriter<byte> _entryBuffer = new(16 * 1024);
    private readonly ArrayBufferWriter<byte> _documentBuffer = new(64 * 1024);
    private bool _entriesKnown;
    private int _batchDepth;

    public SaveStore(ISaveFiles files)
    {
        ArgumentNullException.ThrowIfNull(files);
        Files = files;
    }

    /// <summary>A store over the files <paramref name="fileName"/> and its backup in <paramref name="directory"/>.</summary>
    public SaveStore(string directory, string fileName) : this(new SaveFiles(directory, fileName))
    {
    }

    /// <summary>Where the document is read from and written to.</summary>
    public ISaveFiles Files { get; }

    public string Directory => Files.Directory;
    public string FilePath => Files.FilePath;
    public string BackupPath => Files.BackupPath;

    /// <summary>
    /// Set when the last load found an unreadable save: what happened and where the old file was
    /// kept, in the player's words. The screen layer shows it in a dialog; null when all was well.
    /// </summary>
    public string? LoadProblem { get; set; }

    /// <summary>
    /// Set when the last load found a save of a newer version than this game: nothing may be
    /// written, neither over the save nor as a new game.
    /// </summary>
    public bool NewerSave { get; set; }

    /// <summary>True when the last attempt to write the file failed (it is tried again at the next save).</summary>
    public bool LastWriteFailed { get; private set; }

    public bool Exists() => Files.Exists();

    public bool BackupExists() => Files.Exists(backup: true);

    /// <summary>The save file's bytes as they are on disk now, or null when it is missing or cannot be read.</summary>
    public byte[]? ReadFileOrNull()
    {
        try
        {
            return Files.Exists() ? Files.Read() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores entries in memory only until the matching <see cref="Commit"/>.</summary>
    public void BeginBatch() => _batchDepth++;

    /// <summary>Ends a batch; the outermost one writes the file. Returns false when the write failed.</summary>
    public bool Commit()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("Commit without BeginBatch");
        if (--_batchDepth > 0) return true;
        return WriteFile();
    }

    /// <summary>
    /// Adds or replaces the entry under <paramref name="key"/>, keeping the others. Outside a
    /// batch the file is written at once. Returns false when that write failed.
    /// </summary>
    public bool Store<T>(string key, T value)
    {
        EnsureEntriesKnown();
        _entryBuffer.Clear();
        using (var writer = new Utf8JsonWriter(_entryBuffer, SaveJson.WriterOptions))
        {
            if (value is null) writer.WriteNullValue();
            else SaveCodec<T>.Write(writer, value);
        }
        var written = _entryBuffer.WrittenSpan;
        int index = IndexOf(key);
        byte[] bytes = index >= 0 && _entries[index].Bytes.Length >= written.Length
            ? _entries[index].Bytes
            : new byte[written.Length + written.Length / 4];
        written.CopyTo(bytes);
        if (index >= 0) _entries[index] = (key, bytes, written.Length);
        else _entries.Add((key, bytes, written.Length));
        return _batchDepth > 0 || WriteFile();
    }

    /// <summary>
    /// Builds a new object from the entry under <paramref name="key"/> of the opened file; null
    /// when the entry is missing or null. An entry of the wrong shape raises <see cref="SaveFormatException"/>.
    /// </summary>
    public T? Load<T>(string key) where T : class
    {
        EnsureEntriesKnown();
        int index = IndexOf(key);
        if (index < 0) return null;
        try
        {
            var entry = _entries[index];
            using var document = JsonDocument.Parse(new ReadOnlyMemory<byte>(entry.Bytes, 0, entry.Length));
            if (document.RootElement.ValueKind == JsonValueKind.Null) return null;
            return SaveCodec<T>.Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or OverflowException)
        {
            throw new SaveFormatException($"entry \"{key}\": {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads the save file (or its backup) into memory. Returns false, with the reason, when it
    /// is missing, truncated, not JSON or not a save document; the file is left untouched.
    /// </summary>
    public bool TryOpen(bool backup, out string error)
    {
        _entries.Clear();
        _entriesKnown = false;
        try
        {
            ReadDocument(Files.Read(backup));
            _entriesKnown = true;
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or SaveFormatException
                                      or InvalidOperationException)
        {
            // (Invalid UTF-8 inside a member only shows when its text is taken.)
            _entries.Clear();
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Starts from these entries (a file read elsewhere): the next write keeps them beside the ones
    /// stored. Entries of ours that this version does not know survive a load this way.
    /// </summary>
    public void Adopt(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        _entries.Clear();
        foreach (var entry in entries) _entries.Add((entry.Key, entry.Value, entry.Value.Length));
        _entriesKnown = true;
    }

    /// <summary>Forgets the entries read so far: the next write starts a document of its own.</summary>
    public void Forget()
    {
        _entries.Clear();
        _entriesKnown = true;
    }

    /// <summary>
    /// Moves an unreadable save (or backup) out of the way under a time-stamped name, so it is
    /// never overwritten; returns the new path.
    /// </summary>
    public string MoveAside(bool backup) => Files.MoveAside(backup);

    private void EnsureEntriesKnown()
    {
        if (_entriesKnown) return;
        // Nobody opened the file yet: the entries already on disk must survive this write.
        if (Exists())
        {
            if (!TryOpen(backup: false, out string error))
            {
                string moved = MoveAside(backup: false);
                Log.Error($"存档无法读取，已移到 {moved}: {error}");
            }
        }
        _entriesKnown = true;
    }

    /// <summary>True when the file (as read or as stored since) has an entry under <paramref name="key"/>.</summary>
    public bool Contains(string key)
    {
        EnsureEntriesKnown();
        return IndexOf(key) >= 0;
    }

    private int IndexOf(string key)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Key == key) return i;
        return -1;
    }

    private void ReadDocument(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException("not a save document");
        if (!format.TryGetInt32(out int version) || version < 1)
            throw new SaveFormatException("format is not a version number: " + format.GetRawText());
        if (version > FormatVersion)
            throw new SaveFormatException("save written by a newer version: format " + version);
        foreach (var entry in entries.EnumerateObject())
        {
            byte[] raw = System.Text.Encoding.UTF8.GetBytes(entry.Value.GetRawText());
            _entries.Add((entry.Name, raw, raw.Length));
        }
    }

    private bool WriteFile()
    {
        _documentBuffer.Clear();
        using (var writer = new Utf8JsonWriter(_documentBuffer, SaveJson.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartObject("entries");
            foreach (var entry in _entries)
            {
                writer.WritePropertyName(entry.Key);
                writer.WriteRawValue(entry.Bytes.AsSpan(0, entry.Length), skipInputValidation: true);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        try
        {
            Files.Write(_documentBuffer.WrittenSpan);
            LastWriteFailed = false;
            return true;
        }
        catch (Exception e)
        {
            // A full disk or a read-only folder must not end the game: the old save and its
            // backup are still intact, and the next autosave tries again.
            LastWriteFailed = true;
            Log.Error("存档写入失败: " + e.Message);
            return false;
        }
    }
}

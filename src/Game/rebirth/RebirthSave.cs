using System.Text.Json;

namespace Game;

/// <summary>
/// The save entry "rebirth". It is written only once the player has been reborn, so the save of
/// a player who never is stays as it always was; a save without it loads as never reborn.
/// </summary>
public static class RebirthSave
{
    public const string Key = "rebirth";

    public static void Store(SaveStore store)
    {
        Register();
        if (Global.rebirthModel.HasBeenReborn) store.Store(Key, Global.rebirthModel);
        // A game begun anew over a file that knew a rebirth must not inherit it at the next load.
        else if (store.Contains(Key)) store.Store<RebirthModel?>(Key, null);
    }

    /// <summary>The rebirth among a save's entries, or a model that was never reborn when the entry is missing or null.</summary>
    public static RebirthModel From(JsonElement entries)
    {
        if (!entries.TryGetProperty(Key, out var entry) || entry.ValueKind == JsonValueKind.Null) return new RebirthModel();
        return Read(entry);
    }

    /// <summary>Adds the entry to a save document being written, for a player who has been reborn.</summary>
    public static void WriteEntry(Utf8JsonWriter writer, RebirthModel model)
    {
        if (!model.HasBeenReborn) return;
        writer.WritePropertyName(Key);
        Write(writer, model);
    }

    private static void Register()
    {
        if (!SaveCodec<RebirthModel>.IsRegistered) SaveCodec<RebirthModel>.Register(Write, Read);
    }

    private static void Write(Utf8JsonWriter w, RebirthModel model)
    {
        w.WriteStartObject();
        w.WriteNumber("rebirthCount", model.rebirthCount);
        w.WriteNumber("soulStone", model.soulStone);
        w.WriteNumber("bestBossID", model.bestBossID);
        w.WriteEndObject();
    }

    private static RebirthModel Read(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new SaveFormatException("rebirth is not an object");
        var model = new RebirthModel();
        if (e.TryGetProperty("rebirthCount", out var v)) model.rebirthCount = v.GetInt32();
        if (e.TryGetProperty("soulStone", out v)) model.soulStone = v.GetInt64();
        if (e.TryGetProperty("bestBossID", out v)) model.bestBossID = v.GetInt32();
        return model;
    }
}

using System.Buffers;
using System.Text.Json;

namespace Game;

public sealed partial class SaveParts
{
    /// <summary>The save document of these parts, as the game writes it, with the entries of a later version kept. Only for a repaired set.</summary>
    public byte[] ToBytes()
    {
        if (!IsComplete) throw new InvalidOperationException("a save must be repaired before it is written");
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        // The writers read the class-wide lists; they see these parts' lists for the moment.
        using (new SaveSandbox())
        {
            PutListsInPlace();
            using var writer = new Utf8JsonWriter(buffer, SaveJson.WriterOptions);
            writer.WriteStartObject();
            writer.WriteNumber("format", SaveFormat.Version);
            writer.WriteStartObject("entries");
            foreach (var entry in SaveFormat.Entries) entry.Write(writer, this);
            foreach (var other in OtherEntries)
            {
                writer.WritePropertyName(other.Key);
                writer.WriteRawValue(other.Value, skipInputValidation: true);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The running game's parts: its models and class-wide lists, as a save writes them.</summary>
    public static SaveParts OfGame()
    {
        var parts = new SaveParts
        {
            User = Global.userModel,
            HeroModel = Global.heroModel,
            BossModel = Global.bossModel,
            BuildingModel = Global.buildingModel,
            BagModel = Global.bagModel,
            RecruitModel = Global.recruitModel,
            Rebirth = Global.rebirthModel,
            Achievements = Global.achievementModel,
            Stats = Global.statsModel ??= new StatsModel(),
        };
        parts.TakeListsFromGame();
        return parts;
    }

    /// <summary>Writes the parts' entries into the store; it keeps the entries it has of other names.</summary>
    internal void StoreInto(SaveStore store)
    {
        foreach (var entry in SaveFormat.Entries) entry.Store(store, this);
    }
}

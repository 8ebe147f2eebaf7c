using System.Buffers;
using System.Text.Json;

namespace Game;

public sealed partial class SaveParts
{
    /// <summary>The save document of these parts, as the game writes it. Only for a repaired set.</summary>
    public byte[] ToBytes()
    {
        if (!IsComplete) throw new InvalidOperationException("a save must be repaired before it is written");
        SaveSchema.EnsureRegistered();
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        // The writers read the class-wide lists; they see these parts' lists for the moment.
        using (new SaveSandbox())
        {
            PutListsInPlace();
            using var writer = new Utf8JsonWriter(buffer, SaveJson.WriterOptions);
            writer.WriteStartObject();
            writer.WriteNumber("format", SaveReader.FormatVersion);
            writer.WriteStartObject("entries");
            writer.WritePropertyName(SaveReader.Keys[0]);
            SaveCodec<UserModel>.Write(writer, User);
            writer.WritePropertyName(SaveReader.Keys[1]);
            SaveCodec<HeroModel>.Write(writer, HeroModel);
            writer.WritePropertyName(SaveReader.Keys[2]);
            SaveCodec<BossModel>.Write(writer, BossModel);
            writer.WritePropertyName(SaveReader.Keys[3]);
            SaveCodec<BuildingModel>.Write(writer, BuildingModel);
            writer.WritePropertyName(SaveReader.Keys[4]);
            SaveCodec<BagModel>.Write(writer, BagModel);
            writer.WritePropertyName(SaveReader.Keys[5]);
            SaveCodec<RecruitModel>.Write(writer, RecruitModel);
            RebirthSave.WriteEntry(writer, Rebirth);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}

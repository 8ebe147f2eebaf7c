using System.Text.Json;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Checks a whole save file before it may replace anything: it must be our save document and hold
/// all six entries; then it is read by the same rules as at start-up, without the running game
/// noticing. With no other copy to stand in, a file with any damage is refused; entries that do not
/// fit together are repaired as at start-up, and what is put in place is the repaired save.
/// </summary>
public static class SaveTransferCheck
{
    /// <summary>Largest file taken for a save; a full bag and roster are well under a megabyte.</summary>
    public const int MaxBytes = SaveBounds.FileBytes;

    public const int FormatVersion = SaveFormat.Version;

    public static IReadOnlyList<string> Keys => SaveFormat.Keys;

    /// <summary>Null when the bytes are a good save; else why not, in the player's words.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        Repaired(bytes, out string? problem, out _);
        return problem;
    }

    /// <summary>
    /// The save as it will be put in place (repaired where it was damaged, with the repairs), or
    /// null with <paramref name="problem"/> saying why it cannot be taken.
    /// </summary>
    public static byte[]? Repaired(ReadOnlySpan<byte> bytes, out string? problem, out IReadOnlyList<string> repairs)
    {
        problem = Check(bytes, out byte[]? repaired, out repairs);
        return repaired;
    }

    private static string? Check(ReadOnlySpan<byte> bytes, out byte[]? repaired, out IReadOnlyList<string> repairs)
    {
        repaired = null;
        repairs = Array.Empty<string>();
        if (bytes.Length == 0 || IsBlank(bytes)) return "文件是空的。";
        if (bytes.Length > MaxBytes) return "文件太大，不是本游戏的存档。";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException)
        {
            return "文件不完整或已损坏。";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return "这不是本游戏的存档文件。";
            if (!format.TryGetInt32(out int version) || version < 1) return "这不是本游戏的存档文件。";
            if (version > FormatVersion) return "存档来自更新版本的游戏，无法读取。";
            foreach (var key in Keys)
                if (!entries.TryGetProperty(key, out var entry) || entry.ValueKind != JsonValueKind.Object)
                    return "这不是本游戏的存档文件。";
            // What no real game holds is refused, not repaired: such a file was made, not damaged.
            if (SaveImportLimits.Problem(entries) is { } absurd) return absurd;
        }
        return DecodeProblem(bytes, out repaired, out repairs);
    }

    private static bool IsBlank(ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return false;
        return true;
    }

    // The same reading and repair rules as a start-up: what reads is taken, repaired.
    private static string? DecodeProblem(ReadOnlySpan<byte> bytes, out byte[]? repaired, out IReadOnlyList<string> repairs)
    {
        if (Global.db is null) throw new InvalidOperationException("the static database must be open to check a save");
        var parts = SaveCheck.ReadWhole(bytes.ToArray(), out string error, out repairs);
        if (parts is null)
        {
            repaired = null;
            Log.Warning("存档检查失败: " + error);
            return SaveReader.BrokenEntry(error) is { } key ? $"存档内容有误（{key}）。" : "存档内容有误。";
        }
        repaired = parts.ToBytes();
        return null;
    }
}

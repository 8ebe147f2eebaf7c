/*
 * Loads the JSON recipe file and refuses it whole at the first bad entry, so nothing is rendered
 * from a broken book. Read only fetches the text; Parse deserializes it with the shared options,
 * then checks names, sample rates and lengths, which the renderer uses without checking again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SoundSynth.Synthesis;

/// <summary>The recipe file: every sound of the game, read from JSON.</summary>
public sealed class RecipeBook
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public List<Recipe> sounds { get; set; } = new();

    public static RecipeBook Read(string path) => Parse(File.ReadAllText(path));

    /// <summary>Reads a recipe book; a misspelt member is an error rather than a silent default.</summary>
    public static RecipeBook Parse(string json)
    {
        // Deserialize returns null for the JSON literal null; empty or malformed text throws
        // JsonException instead.
        var book = JsonSerializer.Deserialize<RecipeBook>(json, Options) ?? throw new InvalidDataException("empty recipe file");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in book.sounds)
        {
            if (string.IsNullOrWhiteSpace(recipe.name)) throw new InvalidDataException("a sound without a name");
            // Names become output file names, so a repeat would overwrite the earlier WAV.
            if (!names.Add(recipe.name)) throw new InvalidDataException($"two sounds named '{recipe.name}'");
            if (recipe.sampleRate is < 8000 or > 48000) throw new InvalidDataException($"{recipe.name}: sample rate {recipe.sampleRate} out of 8000..48000");
            if (recipe.length is <= 0 or > 30) throw new InvalidDataException($"{recipe.name}: length {recipe.length} s out of range");
        }
        return book;
    }
}

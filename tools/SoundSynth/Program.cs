using SoundSynth.Synthesis;

// SoundSynth [recipes.json] [output folder]: renders every sound of the recipe file to a WAV.
// Without arguments it reads tools/SoundSynth/Recipes/sounds.json of the repository it runs in
// and writes assets/Audio/. With --check it writes nothing and fails when a committed file differs.
bool check = args.Contains("--check");
var paths = args.Where(a => a != "--check").ToArray();
string root = paths.Length >= 2 ? "" : FindRepositoryRoot(AppContext.BaseDirectory);
string recipePath = paths.Length >= 1 ? paths[0] : Path.Combine(root, "tools", "SoundSynth", "Recipes", "sounds.json");
string output = paths.Length >= 2 ? paths[1] : Path.Combine(root, "assets", "Audio");

try
{
    var book = RecipeBook.Read(recipePath);
    Directory.CreateDirectory(output);
    int differing = 0;
    foreach (var recipe in book.sounds)
    {
        byte[] wav = WavFile.Encode(Synthesizer.Render(recipe), recipe.sampleRate);
        string file = Path.Combine(output, recipe.name + ".wav");
        if (check)
        {
            bool same = File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(wav);
            if (!same) differing++;
            Console.WriteLine($"{(same ? "same   " : "DIFFERS")} {file}");
        }
        else
        {
            File.WriteAllBytes(file, wav);
            Console.WriteLine($"{wav.Length,8} bytes  {file}");
        }
    }
    return differing == 0 ? 0 : 2;
}
catch (Exception e) when (e is IOException or InvalidDataException or FormatException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

static string FindRepositoryRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
    throw new IOException("Game.slnx not found above " + start + "; pass the recipe file and output folder.");
}

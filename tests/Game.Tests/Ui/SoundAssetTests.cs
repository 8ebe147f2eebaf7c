/*
 * Checks the sound files from two sides. The theory decodes the copy shipped beside the tests and
 * tests its format, size, loudness and ends; the facts render the recipes again and compare them
 * with the files in the repository. SoundNames.All is the list both sides are held to.
 */
using SoundSynth.Synthesis;

namespace Game.Tests.Ui;

public class SoundAssetTests
{
    private static readonly string Repository = FindRepository();
    /// <summary>
    /// Must stay below Repository: static fields are initialised in textual order, and this path is
    /// built from that one.
    /// </summary>
    private static readonly string RecipeFile = Path.Combine(Repository, "tools", "SoundSynth", "Recipes", "sounds.json");

    public static TheoryData<string> Sounds()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundNames.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_the_game_plays_ships_as_a_small_audible_16_bit_mono_wav(string name)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "Audio", name + ".wav");
        byte[] bytes = File.ReadAllBytes(file);
        var (samples, rate) = WavFile.Decode(bytes);

        Assert.InRange(rate, 11025, 22050);
        Assert.InRange(bytes.Length, 1000, 256 * 1024);
        // Widened to int first, because Math.Abs on the short value -32768 throws; as an int it
        // becomes 32768 and fails the range below instead.
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 32767);
        if (name == SoundNames.Music)
        {
            // Seamless: the jump from the last sample back to the first is no bigger than an ordinary step.
            int seam = Math.Abs(samples[0] - samples[^1]);
            // Averages the steps between neighbouring samples. With a typical step of 100, the
            // seam may be up to 3 x 100 + 50 = 350.
            int typical = (int)Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));
            Assert.True(seam <= 3 * typical + 50, $"seam {seam} against a typical step of {typical}");
        }
        else
        {
            Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, "an effect must start and end at rest (no click)");
        }
    }

    [Fact]
    public void The_committed_sounds_are_what_the_recipes_make()
    {
        var book = RecipeBook.Read(RecipeFile);
        // Both lists are sorted, so order is free, but a missing, extra or doubled recipe fails.
        Assert.Equal(SoundNames.All.Order(), book.sounds.Select(s => s.name).Order());
        foreach (var recipe in book.sounds)
        {
            var (committed, rate) = WavFile.Decode(File.ReadAllBytes(Path.Combine(Repository, "assets", "Audio", recipe.name + ".wav")));
            var made = Synthesizer.Render(recipe);
            Assert.Equal(recipe.sampleRate, rate);
            // Lengths are compared first because the loop below indexes both arrays by the length
            // of the rendered one.
            Assert.Equal(made.Length, committed.Length);
            // Allow a last-bit difference where another machine rounds a sine differently.
            int worst = 0;
            for (int i = 0; i < made.Length; i++) worst = Math.Max(worst, Math.Abs(made[i] - committed[i]));
            Assert.True(worst <= 2, $"{recipe.name}: committed file differs from its recipe by {worst}");
        }
    }

    [Fact]
    public void Rendering_is_repeatable_and_a_misspelt_recipe_member_is_an_error()
    {
        var recipe = RecipeBook.Read(RecipeFile).sounds[0];
        Assert.Equal(Synthesizer.Render(recipe), Synthesizer.Render(recipe));
        // The misspelling is deliberate: an unknown member must be refused, not silently ignored.
        // The second case does the same for two recipes with one name.
        Assert.Throws<System.Text.Json.JsonException>(() =>
            RecipeBook.Parse("{ \"sounds\": [ { \"name\": \"x\", \"lenght\": 1 } ] }"));
        Assert.Throws<InvalidDataException>(() =>
            RecipeBook.Parse("{ \"sounds\": [ { \"name\": \"x\" }, { \"name\": \"x\" } ] }"));
    }

    private static string FindRepository()
    {
        // Climbs from the test binaries to the first folder holding the solution file. It runs in
        // a static initialiser, so a failure here fails every test of the class.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Game.slnx not found above the test assembly");
    }
}

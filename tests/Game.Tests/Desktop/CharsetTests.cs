/*
 * Keeps the font's character list in step with the texts of the game. RequiredCharacters gathers
 * the code points from sources, tables and credits; the first test compares them with charset.txt
 * or, in update mode, writes the file through Format. The second test reads that same file and
 * asks the font for a glyph for each entry, so a new character has to pass both. The theory checks
 * StringLiterals, on which the scan of the sources rests.
 */
using System.Text;
using Engine.Raylib.Text;

namespace Game.Tests.Desktop;

/// <summary>
/// assets/Fonts/charset.txt must hold every character the game can show: the literals of the game's
/// code, the data tables, the credits, ASCII, punctuation and the number units. When a text with a
/// new character is added, run: <c>UPDATE_CHARSET=1 dotnet test tests/Game.Tests --filter Charset</c>
/// and commit the rewritten file.
/// </summary>
public sealed class CharsetTests
{
    /// <summary>
    /// Added to the required set directly, so these stay in the file even if no scanned text holds
    /// them.
    /// </summary>
    private const string Units = "万亿兆京垓秭穰沟涧正载";

    [Fact]
    public void Charset_file_holds_every_character_the_game_texts_use()
    {
        var required = RequiredCharacters();
        string file = Path.Combine(Repo.Root, "assets", "Fonts", "charset.txt");

        // In update mode the test rewrites the file and returns without checking anything; a
        // second run without the variable does the comparison.
        if (Environment.GetEnvironmentVariable("UPDATE_CHARSET") == "1")
        {
            File.WriteAllText(file, Format(required), new UTF8Encoding(false));
            return;
        }

        // ReadAllLines drops the line breaks that Format puts in. Only missing characters fail the
        // test; extra ones in the file are let through.
        var present = new HashSet<int>(Codepoints.Of(File.ReadAllLines(file)));
        var missing = required.Where(cp => !present.Contains(cp)).ToList();
        Assert.True(missing.Count == 0,
            $"charset.txt lacks {missing.Count} character(s): {ToText(missing)}\n" +
            "Rewrite it with: UPDATE_CHARSET=1 dotnet test tests/Game.Tests --filter Charset");
    }

    [Fact]
    public void The_font_has_a_glyph_for_every_character_of_the_charset()
    {
        string file = Path.Combine(Repo.Root, "assets", "Fonts", "charset.txt");
        var metrics = new RaylibFontMetrics(RaylibFontMetrics.DefaultFontFile);
        // The space is exempt from the glyph check, since it draws nothing.
        var lacking = Codepoints.Of(File.ReadAllLines(file)).Where(cp => cp != ' ' && !metrics.HasGlyph(cp)).ToList();
        Assert.True(lacking.Count == 0, "no glyph in the font for: " + ToText(lacking));
    }

    [Theory]
    [InlineData("x = \"金币\"; // 注释", "金币")]
    [InlineData("/* 块注释 */ var s = @\"逐字\"\"串\";", "逐字\"串")]
    [InlineData("var s = $\"{a}级 {(b ? \"暴击\" : \"\")}\";", "a级 b ? 暴击 : ")]
    [InlineData("char c = '万'; string e = \"\\u4e07\";", "万万")]
    [InlineData("var r = \"\"\"\n  原始\n  \"\"\";", "\n  原始\n  ")]
    public void Literals_are_found_and_comments_skipped(string source, string expected)
    {
        // Only the characters matter; code read inside holes may add ASCII around them.
        string found = StringLiterals.Of(source);
        // ASCII in the expected text is not checked: for the row with holes only 级, 暴 and 击 count.
        foreach (var rune in expected.EnumerateRunes())
            if (rune.Value > 0x7F) Assert.Contains(rune.ToString(), found);
        Assert.DoesNotContain("注释", found);
    }

    /// <summary>
    /// The set is sorted, so the same texts always give the same file and a new character shifts
    /// only what comes after it.
    /// </summary>
    private static SortedSet<int> RequiredCharacters()
    {
        var set = new SortedSet<int>();
        void Add(string text)
        {
            // Runes join surrogate pairs, so a character beyond U+FFFF counts as one code point
            // and not as two halves.
            foreach (var rune in text.EnumerateRunes())
                if (Codepoints.IsDrawable(rune.Value)) set.Add(rune.Value);
        }
        Add(Codepoints.BaseCharacters);
        Add(Units);
        foreach (string source in Directory.EnumerateFiles(Path.Combine(Repo.Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            // Skips build output under obj. The separators on both sides keep a folder such as
            // "objects" in the scan.
            if (source.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            Add(StringLiterals.Of(File.ReadAllText(source)));
        }
        // Tables are taken whole, headers included, where sources give only their literals. Only
        // files directly in assets/data are read, not those in subfolders.
        foreach (string csv in Directory.EnumerateFiles(Path.Combine(Repo.Root, "assets", "data"), "*.csv"))
            Add(File.ReadAllText(csv));
        Add(File.ReadAllText(Path.Combine(Repo.Root, "assets", "credits.txt")));
        return set;
    }

    private static string Format(IEnumerable<int> codepoints)
    {
        var sb = new StringBuilder();
        int n = 0;
        foreach (int cp in codepoints)
        {
            sb.Append(char.ConvertFromUtf32(cp));
            // Breaks the line after every 40th character: 85 characters give lines of 40, 40 and
            // 5.
            if (++n % 40 == 0) sb.Append('\n');
        }
        sb.Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Adds the code point to each character, so one that the console cannot draw can still be
    /// identified: 万 becomes "万(U+4E07) ".
    /// </summary>
    private static string ToText(IEnumerable<int> codepoints) =>
        string.Concat(codepoints.Select(cp => char.ConvertFromUtf32(cp) + $"(U+{cp:X4}) "));
}

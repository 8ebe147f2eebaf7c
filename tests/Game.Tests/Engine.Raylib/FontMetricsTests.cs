using Engine.Raylib.Text;

namespace Game.Tests.Engine.Raylib;

public class FontMetricsTests
{
    private static RaylibFontMetrics Metrics => GameFont.Metrics;

    [Theory]
    [InlineData(28f)]
    [InlineData(40f)]
    [InlineData(22f)]
    public void Ideographs_are_one_em_wide_and_wider_than_latin(float size)
    {
        // Sizes are ascender-to-descender heights (1448 units in this font), so one em is size * 1000 / 1448.
        float em = size * 1000f / 1448f;
        foreach (char hanzi in "放置勇者传龘")
            Assert.InRange(Metrics.Advance(hanzi, size), em - size / 48f, em + size / 48f);

        Assert.True(Metrics.Advance('i', size) < Metrics.Advance('M', size));
        Assert.True(Metrics.Advance('M', size) < Metrics.Advance('放', size));
        Assert.True(Metrics.Advance(' ', size) > 0);
    }

    [Fact]
    public void Digits_share_one_width_so_counters_do_not_jiggle()
    {
        float zero = Metrics.Advance('0', 28);
        foreach (char digit in "123456789")
            Assert.Equal(zero, Metrics.Advance(digit, 28));
    }

    [Theory]
    [InlineData(0x0A)]      // line feed: lines are split before drawing
    [InlineData(0x09)]      // tab
    [InlineData(0x7F)]      // delete
    [InlineData(0xE000)]    // private use: not in the font
    [InlineData(0x1F600)]   // emoji: not in the font
    [InlineData(0xD800)]    // a lone surrogate half
    public void Characters_we_cannot_draw_take_no_room(int codepoint)
    {
        Assert.False(Metrics.HasGlyph(codepoint));
        Assert.Equal(0f, Metrics.Advance(codepoint, 28));
    }

    [Theory]
    [InlineData("放置勇者传", 40f)]
    [InlineData("攻击 1234", 28f)]
    [InlineData("暴击 王梦龙:2.40万", 22f)]
    [InlineData("a\u0301b\n", 28f)]
    public void A_line_measures_as_the_sum_of_its_advances(string text, float size)
    {
        float sum = 0;
        foreach (System.Text.Rune rune in text.EnumerateRunes()) sum += Metrics.Advance(rune.Value, size);
        Assert.Equal(sum, Metrics.MeasureWidth(text, size), 3);
    }

    [Fact]
    public void Line_height_and_baseline_scale_with_the_size()
    {
        // This font has no line gap: the line box is exactly the size, the baseline 1160/1448 down.
        Assert.Equal(28f, Metrics.LineHeight(28), 3);
        Assert.Equal(2 * Metrics.LineHeight(20), Metrics.LineHeight(40), 3);
        Assert.Equal(40f * 1160 / 1448, Metrics.Baseline(40), 3);
    }

    [Fact]
    public void Advances_agree_with_raylibs_own_font_reader()
    {
        // stb_truetype inside raylib reads the same tables independently; it truncates where we round.
        int[] cps = [.. Enumerable.Range(0x20, 0x5F), .. "，。、：！？（）《》【】“”…—\u3000".Select(c => (int)c), .. GameFont.CommonHanzi()];
        var reference = StbReference.Read(Metrics, cps);
        for (int i = 0; i < cps.Length; i++)
        {
            if (!reference[i].HasBitmap) continue; // raylib reports no advance for empty glyphs
            Assert.True(Metrics.HasGlyph(cps[i]), $"U+{cps[i]:X4} has a glyph for raylib but not for us");
            int ours = Metrics.BaseAdvance(cps[i]);
            Assert.True(ours - reference[i].Advance is 0 or 1, $"U+{cps[i]:X4}: ours {ours}, raylib {reference[i].Advance}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(4000)]
    public void A_damaged_font_file_is_refused_with_a_clear_error(int keepBytes)
    {
        string file = Path.Combine(Path.GetTempPath(), $"damaged-{Guid.NewGuid():N}.ttf");
        using (var source = File.OpenRead(RaylibFontMetrics.DefaultFontFile))
        using (var target = File.Create(file))
        {
            var head = new byte[keepBytes];
            source.ReadExactly(head);
            target.Write(head);
        }
        try
        {
            Assert.Throws<InvalidDataException>(() => new RaylibFontMetrics(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}

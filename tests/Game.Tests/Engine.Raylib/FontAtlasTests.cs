/*
 * Checks the glyph sheet that text is drawn from: what it holds at the start, how it takes in
 * characters later, and how it packs them. A glyph gets in through the constructor, through Add at
 * once, or through Request, which only queues it until AddPending. The tests need the bundled font
 * but no window, and read ink straight from the atlas's coverage values.
 */
using Engine.Raylib.Text;

namespace Game.Tests.Engine.Raylib;

public class FontAtlasTests
{
    /// <summary>
    /// Must not contain 龘, which a test below adds as a rare character, and must contain 放 and 升,
    /// which others expect to find.
    /// </summary>
    private static readonly string[] GameTexts =
    [
        "放置勇者传", "攻击 1234", "攻速 1.50秒", "升级", "暴击 王梦龙:2.40万", "烈焰巨龙", "普通模式",
        "战斗", "英雄", "包裹", "招募", "商店", "菜单", "本地时间", "（已锁定）", "“每日签到”！", "100%",
    ];

    [Fact]
    public void Every_code_point_of_the_games_texts_is_in_the_atlas_from_the_start()
    {
        using var atlas = new FontAtlas(GameFont.Metrics, Codepoints.Of(GameTexts));
        foreach (string text in GameTexts)
            foreach (System.Text.Rune rune in text.EnumerateRunes())
                Assert.True(atlas.Contains(rune.Value), $"'{rune}' of \"{text}\" is missing");
        foreach (char c in Codepoints.BaseCharacters)
            Assert.True(atlas.Contains(c), $"base character '{c}' is missing");
        // Glyphs given to the constructor are added right away and leave nothing queued.
        Assert.False(atlas.HasPending);
    }

    [Fact]
    public void A_rare_character_asked_for_later_is_added_with_ink_and_old_glyphs_stay_put()
    {
        using var atlas = new FontAtlas(GameFont.Metrics, Codepoints.Of(GameTexts));
        // Kept to compare after the addition: a glyph that moved would make rectangles taken
        // earlier point at the wrong pixels.
        var before = atlas.GlyphOf('放')!.Value.Source;
        Assert.False(atlas.Contains('龘'));

        Assert.True(atlas.Request('龘'));
        Assert.False(atlas.Request('龘'));        // one queue entry, however often it is drawn
        Assert.False(atlas.Contains('龘'));       // not until the rebuild at the end of the frame

        // Returns how many glyphs were added and empties the queue, so the second call gives 0.
        Assert.Equal(1, atlas.AddPending());
        Assert.True(atlas.Contains('龘'));
        Assert.Equal(0, atlas.AddPending());
        Assert.True(InkIn(atlas, '龘') > 20, "the new glyph is blank");
        Assert.Equal(before, atlas.GlyphOf('放')!.Value.Source);
    }

    [Theory]
    [InlineData(0x1F600, "not in the font")]
    [InlineData(0xE000, "private use")]
    [InlineData(0x0A, "control")]
    [InlineData('升', "already in")]
    public void Requests_that_can_never_add_a_glyph_are_not_queued(int codepoint, string why)
    {
        // Two reasons for refusal share one result: the font has nothing to draw, or the glyph is
        // already there. Queuing either would ask for a rebuild that adds nothing.
        using var atlas = new FontAtlas(GameFont.Metrics, Codepoints.Of(GameTexts));
        Assert.False(atlas.Request(codepoint), why);
        Assert.False(atlas.HasPending, why);
    }

    [Fact]
    public void Three_thousand_hanzi_pack_without_overlap_or_loss_as_the_sheet_grows()
    {
        int[] hanzi = GameFont.CommonHanzi();
        // Starting with only 100 glyphs keeps the sheet small, so adding the rest forces it to
        // grow.
        using var atlas = new FontAtlas(GameFont.Metrics, hanzi[..100]);
        int firstHeight = atlas.Height;
        int inkBefore = InkIn(atlas, hanzi[0]);

        atlas.Add(hanzi[100..]);

        Assert.True(atlas.Height > firstHeight);
        Assert.Equal(inkBefore, InkIn(atlas, hanzi[0]));     // copied over when the sheet grew
        foreach (int cp in hanzi) Assert.True(atlas.Contains(cp), $"U+{cp:X4} missing");

        // No two glyphs (with their padding) share a pixel, and all lie inside the sheet.
        var owner = new int[atlas.Width * atlas.Height];
        // Each cell of owner holds the code point that claimed it, with 0 for free. A second claim
        // fails and names both glyphs.
        foreach (int cp in hanzi)
        {
            // Source excludes the padding, so it is widened on each side before claiming cells;
            // glyphs whose paddings overlap fail too.
            var rect = atlas.GlyphOf(cp)!.Value.Source;
            int x0 = (int)rect.X - FontAtlas.Padding, y0 = (int)rect.Y - FontAtlas.Padding;
            int x1 = (int)(rect.X + rect.Width) + FontAtlas.Padding, y1 = (int)(rect.Y + rect.Height) + FontAtlas.Padding;
            Assert.True(x0 >= 0 && y0 >= 0 && x1 <= atlas.Width && y1 <= atlas.Height, $"U+{cp:X4} outside the sheet");
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    ref int cell = ref owner[y * atlas.Width + x];
                    Assert.True(cell == 0, $"U+{cp:X4} overlaps U+{cell:X4}");
                    cell = cp;
                }
        }
    }

    [Theory]
    [InlineData(' ')]
    [InlineData('\u3000')]   // the ideographic space, for which raylib itself reports no width
    public void Spaces_are_in_the_atlas_with_their_width_and_no_ink(char space)
    {
        using var atlas = new FontAtlas(GameFont.Metrics);
        var glyph = atlas.GlyphOf(space)!.Value;
        Assert.True(glyph.IsEmpty);
        Assert.True(glyph.AdvanceX > 0);
        // AdvanceX is in pixels at BaseSize, so it is scaled by 28 / BaseSize before it is
        // compared with the metrics at size 28.
        Assert.Equal(GameFont.Metrics.Advance(space, 28), glyph.AdvanceX * 28f / atlas.BaseSize, 3);
        Assert.False(atlas.Request(space));
    }

    /// <summary>
    /// Counts the pixels covered by more than half (above 128 of 255), so faint smoothed edges do
    /// not count as ink. The glyph must be in the atlas already, or Value throws.
    /// </summary>
    private static int InkIn(FontAtlas atlas, int codepoint)
    {
        var rect = atlas.GlyphOf(codepoint)!.Value.Source;
        int ink = 0;
        for (int y = (int)rect.Y; y < rect.Y + rect.Height; y++)
            for (int x = (int)rect.X; x < rect.X + rect.Width; x++)
                ink += atlas.CoverageAt(x, y) > 128 ? 1 : 0;
        return ink;
    }
}

/*
 * Checks that Markup.Parse splits a string with colour tags into plain text and a list of colour
 * runs. A table pins exact results for good and malformed tags, with Describe turning each run
 * into a short string to compare. A random test then checks the rule that holds for any input: the
 * runs cover the plain text from start to end.
 */
using Engine.Widgets.Text;

namespace Game.Tests.Engine;

/// <summary>
/// A closing tag pairs with the nearest open one. In
/// "&lt;color=red&gt;&lt;color=blue&gt;x&lt;/color&gt;" it closes blue, so the red tag stays as 11
/// characters of plain text and x is run 11:1.
/// </summary>
public class MarkupTests
{
    // input, expected plain text, expected runs as "start:length:colour" ('-' = the label's own colour)
    [Theory]
    [InlineData("攻击力增加21", "攻击力增加21", "0:7:-")]
    [InlineData("<color=red>金币不足</color>", "金币不足", "0:4:FF0000")]
    [InlineData("获得<color=#F2C14E>100</color>金币", "获得100金币", "0:2:-|2:3:F2C14E|5:2:-")]
    [InlineData("<color=red>a<color=#00ff00>b</color>c</color>", "abc", "0:1:FF0000|1:1:00FF00|2:1:FF0000")]
    [InlineData("<COLOR=Blue>x</Color>", "x", "0:1:0000FF")]
    [InlineData("<color=\"orange\">x</color>", "x", "0:1:FFA500")]
    [InlineData("<color=#F00>x</color>", "x", "0:1:FF0000")]
    [InlineData("<color=#FF000080>x</color>", "x", "0:1:FF000080")]
    // malformed: shown as typed
    [InlineData("<color=red>never closed", "<color=red>never closed", "0:23:-")]
    [InlineData("closed</color> only", "closed</color> only", "0:19:-")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>", "0:23:-")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>", "0:23:-")]
    [InlineData("<color=>x</color>", "<color=>x</color>", "0:17:-")]
    [InlineData("a < b > c", "a < b > c", "0:9:-")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "0:11:-")]
    [InlineData("<<color=red>x</color>", "<x", "0:1:-|1:1:FF0000")]
    [InlineData("<color=red", "<color=red", "0:10:-")]
    [InlineData("<color=red>a</color></color>", "a</color>", "0:1:FF0000|1:8:-")]
    [InlineData("<color=red><color=blue>x</color>", "<color=red>x", "0:11:-|11:1:0000FF")]
    [InlineData("<color=red></color>", "", "")]
    [InlineData("", "", "")]
    public void Parses_colour_markup(string input, string plain, string runs)
    {
        var list = new List<ColorRun>();
        Assert.Equal(plain, Markup.Parse(input, list));
        Assert.Equal(runs, string.Join("|", list.Select(Describe)));
    }

    /// <summary>
    /// Alpha is written only when it is not 255: opaque red reads FF0000, and red with alpha 0x80
    /// reads FF000080.
    /// </summary>
    private static string Describe(ColorRun r) =>
        $"{r.Start}:{r.Length}:" + (!r.HasColor ? "-" : r.Color.A == 255 ? $"{r.Color.R:X2}{r.Color.G:X2}{r.Color.B:X2}" : $"{r.Color.R:X2}{r.Color.G:X2}{r.Color.B:X2}{r.Color.A:X2}");

    [Fact]
    public void Runs_always_cover_the_plain_text()
    {
        // The fixed seed gives the same inputs on each run, so a failure can be repeated.
        var rng = new Random(7);
        string[] pieces = ["<color=red>", "</color>", "<color=#00FF00>", "<", ">", "中", "a", " ", "<color=", "\n"];
        // One list serves all 2000 inputs, so Parse must clear out the runs of the text before.
        var list = new List<ColorRun>();
        for (int i = 0; i < 2000; i++)
        {
            var text = string.Concat(Enumerable.Range(0, rng.Next(0, 12)).Select(_ => pieces[rng.Next(pieces.Length)]));
            var plain = Markup.Parse(text, list);
            int pos = 0;
            // A run must start where the last one ended, so a gap or an overlap fails here; the
            // check after the loop catches an uncovered tail. Empty text passes with no runs.
            foreach (var r in list) { Assert.Equal(pos, r.Start); pos += r.Length; }
            Assert.Equal(plain.Length, pos);
        }
    }
}

using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

/// <summary>
/// A label's text set as characters (the totals rewritten every frame) lives in a buffer the
/// label reuses; whatever mix of that and plain string assignments, the label must read and draw
/// the text last set, never what an earlier, longer text left in the buffer.
/// </summary>
public class LabelTextTests
{
    // Steps separated by '|': "s:" sets characters (SetText), "t:" assigns Text. Then: the text
    // as read, and the text as drawn.
    [Theory]
    [InlineData("s:12345|s:12", "12", "12")]
    [InlineData("s:12|s:123456789", "123456789", "123456789")]
    [InlineData("s:1.5万|s:1.6万|s:1.6万", "1.6万", "1.6万")]
    [InlineData("t:金币|s:99", "99", "99")]
    [InlineData("s:99|t:金币", "金币", "金币")]
    [InlineData("s:abc|t:abc", "abc", "abc")]
    [InlineData("s:12345|t:12345|s:6", "6", "6")]
    [InlineData("s:7|s:<color=red>红</color>", "<color=red>红</color>", "红")]
    [InlineData("s:<color=red>红</color>|s:88", "88", "88")]
    [InlineData("s:123|s:", "", "")]
    public void The_label_reads_and_draws_the_text_set_last(string steps, string text, string drawn)
    {
        var host = new HeadlessHost();
        var label = new Label("0") { FontSize = 20, HorizontalAlign = HorizontalAlign.Left, Wrap = false };
        var node = new Node("Total");
        node.Transform.Place(0, 0, 400, 40);
        node.AddComponent(label);
        host.Mount(node);
        foreach (var step in steps.Split('|'))
        {
            var value = step[2..];
            if (step[0] == 's') label.SetText(value.AsSpan());
            else label.Text = value;
            host.Step();
        }

        Assert.Equal(text, label.Text);
        Assert.Equal(drawn, label.PlainText);
        Assert.Equal(drawn, string.Concat(host.Renderer.DrawnTexts()));
        var fresh = new Label(text) { FontSize = 20, Wrap = false };
        var freshNode = new Node("Fresh");
        freshNode.Transform.Place(0, 50, 400, 40);
        freshNode.AddComponent(fresh);
        host.Mount(freshNode);
        Assert.Equal(fresh.PreferredWidth, label.PreferredWidth);
    }

    [Fact]
    public void A_text_read_before_the_characters_change_keeps_what_it_said()
    {
        var label = new Label();
        label.SetText("1.5万");
        string before = label.Text;
        label.SetText("1.6万");
        Assert.Equal("1.5万", before);
        Assert.Equal("1.6万", label.Text);
    }

    [Fact]
    public void Characters_with_mark_up_are_drawn_in_their_colours()
    {
        var host = new HeadlessHost();
        var label = new Label { FontSize = 20, HorizontalAlign = HorizontalAlign.Left, Color = Color.White };
        var node = new Node("Price");
        node.Transform.Place(0, 0, 400, 40);
        node.AddComponent(label);
        host.Mount(node);
        label.SetText("价格<color=red>1000</color>".AsSpan());
        host.Step();

        var texts = host.Renderer.Records.ToArray().Where(r => r.Kind == DrawKind.Text).ToArray();
        Assert.Equal(["价格", "1000"], texts.Select(r => host.Renderer.TextOf(r)));
        Assert.Equal(new Color(255, 0, 0, 255), texts[1].Color);
    }
}

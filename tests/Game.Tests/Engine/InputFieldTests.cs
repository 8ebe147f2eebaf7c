/*
 * Drives a text input field through a headless host and checks what ends up in it. Build mounts a
 * panel holding the field and a second image node, and hands back the host, the field and a list
 * that receives the text of each finished edit. The tests then type, paste, press keys or click
 * through the host, and read the field's text, caret, focus or that list.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 leaves the text uncapped: the cases that pass 0 expect the whole input, less
    /// its control characters. The listener stores the text handed to OnEndEdit, so the list shows
    /// both how often an edit ended and with what.
    /// </summary>
    private static (HeadlessHost Host, InputField Field, List<string> Ends) Build(int limit = 0)
    {
        var host = new HeadlessHost();
        var ends = new List<string>();
        var panel = new Node("Panel");
        var fieldNode = panel.AddChild("InputField");
        fieldNode.Transform.Place(40, 40, 400, 80);
        fieldNode.AddComponent(new Image(new Color(40, 40, 60)));
        var field = fieldNode.AddComponent(new InputField { CharacterLimit = limit, Placeholder = "请输入名字" });
        field.OnEndEdit.AddListener(ends.Add);
        // Something to click outside the field: it starts at y 300, while the field ends at y 120.
        var other = panel.AddChild("Other");
        other.Transform.Place(40, 300, 200, 100);
        other.AddComponent(new Image(Color.White));
        host.Mount(panel);
        return (host, field, ends);
    }

    [Theory]
    [InlineData(0, "张三丰", "张三丰")]
    [InlineData(4, "诸葛孔明先生", "诸葛孔明")]
    [InlineData(3, "ab😀cd", "ab😀")]         // a code point beyond the BMP counts once and is never split
    [InlineData(0, "a\tb\nc\u0007d", "abcd")] // one line: control characters are dropped
    public void Typing_respects_the_cap(int limit, string typed, string expected)
    {
        var (host, field, _) = Build(limit);
        host.Type("Panel/InputField", typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, host.Text("Panel/InputField"));
    }

    [Theory]
    [InlineData(0, "QQ群:123456", "QQ群:123456")]
    [InlineData(6, "1234567890", "123456")]
    [InlineData(0, "line1\r\nline2", "line1line2")]
    public void Paste_inserts_clipboard_text_within_the_cap(int limit, string clip, string expected)
    {
        var (host, field, _) = Build(limit);
        host.Paste("Panel/InputField", clip);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Paste_into_a_full_field_changes_nothing()
    {
        var (host, field, _) = Build(3);
        host.Type("Panel/InputField", "abc");
        host.Paste("Panel/InputField", "xyz");
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete()
    {
        var (host, field, _) = Build();
        host.Type("Panel/InputField", "abcd");
        host.PressKey(Key.Backspace);           // abc|
        host.PressKey(Key.Home);                // |abc
        host.PressKey(Key.Delete);              // |bc
        host.PressKey(Key.Right);               // b|c
        host.Type("Panel/InputField", "X");     // bX|c
        host.PressKey(Key.End);
        host.Type("Panel/InputField", "中");
        // From bXc中| the two Left presses give bX|c中, and Backspace removes the X, leaving b|c中
        // with the caret at 1.
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        host.PressKey(Key.Backspace);
        Assert.Equal("bc中", field.Text);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void Edit_ends_on_enter_and_on_focus_loss()
    {
        var (host, field, ends) = Build();
        host.Type("Panel/InputField", "甲");
        host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["甲"], ends);

        // The field still holds the first text, so the next event carries 甲乙, the whole content
        // and not just what was typed since.
        host.Type("Panel/InputField", "乙");
        host.Click("Panel/Other");
        Assert.False(field.IsFocused);
        Assert.Equal(["甲", "甲乙"], ends);

        host.Type("Panel/InputField", "丙");
        // No Step follows, so the edit has to end inside SetActive itself, even though it is the
        // parent that gets hidden.
        host.Get("Panel").SetActive(false); // hidden while editing
        Assert.Equal(["甲", "甲乙", "甲乙丙"], ends);
    }

    [Fact]
    public void Typing_without_focus_goes_nowhere_and_the_placeholder_shows()
    {
        var (host, field, _) = Build();
        // Feeds the character straight into the input state instead of calling host.Type, so that
        // no field has focus when the frame runs.
        host.Input.TypedCodepoints.Add('a');
        host.Step();
        Assert.Equal("", field.Text);
        Assert.Contains("请输入名字", host.Renderer.DrawnTexts());
    }
}

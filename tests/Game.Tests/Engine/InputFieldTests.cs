/*
 * Feeds typed characters, pastes, key presses and clicks through a HeadlessHost into one
 * InputField and checks the text, caret, focus, selection and clipboard that result. Build mounts
 * a fresh panel for each test case, so no text or focus carries over between them. Within a test
 * the order of calls matters: each edit acts on the caret, selection and focus the call before it
 * left behind. Characters added straight to host.Input take effect only at the next Step.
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
    /// A limit of 0 means no cap, as the typing cases show. Ends gathers the text passed to
    /// OnEndEdit at each end of an edit, oldest first, so a test can check both how often an edit
    /// ended and with what text.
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
        // Somewhere to click that is not the field: it starts at y 300, well below the field's 40
        // to 120, so a click on it takes the focus away.
        var other = panel.AddChild("Other");
        other.Transform.Place(40, 300, 200, 100);
        other.AddComponent(new Image(Color.White));
        host.Mount(panel);
        return (host, field, ends);
    }

    /// <summary>
    /// With a limit of 3, "ab😀" is kept whole although its string length is 4, because the emoji
    /// takes two UTF-16 chars; a cap on Length would cut it in half.
    /// </summary>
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

    /// <summary>
    /// A paste that is too long is cut, not refused: ten digits into a limit of 6 leave the first
    /// six. Both characters of "\r\n" are dropped and no space takes their place.
    /// </summary>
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
    public void Ctrl_A_selects_the_text_which_Ctrl_C_copies_and_typing_replaces()
    {
        var (host, field, _) = Build();
        host.Type("Panel/InputField", "张三丰");
        host.PressKey(Key.SelectAll);
        Assert.True(field.IsAllSelected);
        host.PressKey(Key.Copy);
        Assert.Equal("张三丰", host.Platform.ClipboardText);
        // The event names no field, so it reaches this one only because the field still has the
        // focus from Type. The selection must also outlive the copy, or the result would hold the
        // old text as well.
        host.Input.Events.Add(InputEvent.Typed('李'));
        host.Step();
        Assert.Equal("李", field.Text);
        Assert.False(field.IsAllSelected);
    }

    /// <summary>
    /// Backspace and Delete remove the selected text, so the x typed next stands alone. Home and
    /// End keep the text and put the caret before or after it, and the x shows which.
    /// </summary>
    [Theory]
    [InlineData(Key.Backspace, "")]
    [InlineData(Key.Delete, "")]
    [InlineData(Key.Home, "x张三丰")]
    [InlineData(Key.End, "张三丰x")]
    public void After_select_all_a_key_either_clears_the_text_or_drops_the_selection(Key key, string afterX)
    {
        var (host, field, _) = Build();
        host.Type("Panel/InputField", "张三丰");
        host.PressKey(Key.SelectAll);
        host.PressKey(key);
        host.Input.Events.Add(InputEvent.Typed('x'));
        host.Step();
        // An empty afterX stands for a cleared field, in which only the typed x remains.
        Assert.Equal(afterX == "" ? "x" : afterX, field.Text);
    }

    [Fact]
    public void Paste_over_a_selection_replaces_it_and_copy_without_one_leaves_the_clipboard()
    {
        var (host, field, _) = Build();
        host.Type("Panel/InputField", "旧的");
        host.Platform.ClipboardText = "别的";
        host.PressKey(Key.Copy);
        Assert.Equal("别的", host.Platform.ClipboardText);
        host.PressKey(Key.SelectAll);
        // Pasting at the caret without replacing the selection would leave 旧的 in the text.
        host.Paste("Panel/InputField", "新的");
        Assert.Equal("新的", field.Text);
    }

    [Fact]
    public void A_field_that_selects_on_focus_has_a_typed_value_replace_its_suggestion()
    {
        var (host, field, _) = Build();
        field.Text = "/home/player/save.json";
        // Set before the field first gets the focus, since that is when the selection is made;
        // Type then replaces the whole suggestion.
        field.SelectAllOnFocus = true;
        host.Type("Panel/InputField", "/tmp/a.json");
        Assert.Equal("/tmp/a.json", field.Text);
    }

    /// <summary>
    /// The cap of 3 is already used up and nothing is selected, so there is no room: the paste
    /// neither appends nor pushes out old characters.
    /// </summary>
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
        // Typing into a field that already has the focus must keep the caret where it is; a jump
        // to the end would give bcX.
        host.Type("Panel/InputField", "X");     // bX|c
        host.PressKey(Key.End);
        host.Type("Panel/InputField", "中");
        // From bXc中| two steps left give bX|c中, and Backspace then removes the X: b|c中, with the
        // caret at 1.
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

        // Editing again carries on after the existing text, and the listener gets the whole text
        // 甲乙, not just what was added.
        host.Type("Panel/InputField", "乙");
        host.Click("Panel/Other");
        Assert.False(field.IsFocused);
        Assert.Equal(["甲", "甲乙"], ends);

        host.Type("Panel/InputField", "丙");
        // No Step follows, so the edit has to end within SetActive itself for the third entry to
        // be there.
        host.Get("Panel").SetActive(false); // hidden while editing
        Assert.Equal(["甲", "甲乙", "甲乙丙"], ends);
    }

    [Fact]
    public void Typing_without_focus_goes_nowhere_and_the_placeholder_shows()
    {
        var (host, field, _) = Build();
        // Nothing has clicked or typed into the field yet, so it has no focus when this character
        // arrives.
        host.Input.TypedCodepoints.Add('a');
        host.Step();
        Assert.Equal("", field.Text);
        Assert.Contains("请输入名字", host.Renderer.DrawnTexts());
    }
}

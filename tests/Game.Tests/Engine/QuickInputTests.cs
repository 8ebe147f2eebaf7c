/*
 * Queues pointer, key and text events between two frames of a headless host and checks that a
 * single Step handles them in queue order. Build mounts two buttons and a text field; the tests
 * then use host helpers or append raw events to host.Input.Events, and read the click list or the
 * field's text. Order is the point throughout: merging events, or handling one kind before
 * another, would change the results.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

/// <summary>Presses that begin and end between two frames still count, in the order they happened.</summary>
public class QuickInputTests
{
    /// <summary>
    /// A spans x 0 to 200 and B x 300 to 500, with the field lower at y 300, so no two targets
    /// overlap and a click has just one possible receiver.
    /// </summary>
    private static (HeadlessHost Host, List<string> Clicks, InputField Field) Build()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var ui = new Node("UI");
        foreach (var (name, x) in new[] { ("A", 0f), ("B", 300f) })
        {
            var button = ui.AddChild(name);
            button.Transform.Place(x, 0, 200, 100);
            button.AddComponent(new Image(Color.White));
            // The foreach variables are fresh in each pass, so each handler logs its own button's
            // name.
            button.AddComponent<Button>().AddClick(() => clicks.Add(name));
        }
        var fieldNode = ui.AddChild("Field");
        fieldNode.Transform.Place(0, 300, 400, 80);
        fieldNode.AddComponent(new Image(Color.White));
        var field = fieldNode.AddComponent(new InputField());
        host.Mount(ui);
        return (host, clicks, field);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click()
    {
        var (host, clicks, _) = Build();
        host.QuickClick("UI/A");
        Assert.Equal(["A"], clicks);
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void Several_clicks_between_two_frames_each_land_where_they_were_made()
    {
        var (host, clicks, _) = Build();
        var a = host.CenterOf("UI/A");
        var b = host.CenterOf("UI/B");
        // Three complete clicks share one frame. Keeping only the last pointer position, or one
        // pressed flag per frame, would lose the earlier ones.
        host.Input.Events.AddRange([InputEvent.Down(a.X, a.Y), InputEvent.Up(a.X, a.Y),
            InputEvent.Down(b.X, b.Y), InputEvent.Up(b.X, b.Y), InputEvent.Down(a.X, a.Y), InputEvent.Up(a.X, a.Y)]);
        host.Step();
        Assert.Equal(["A", "B", "A"], clicks);
    }

    [Fact]
    public void A_press_that_ends_over_another_button_clicks_neither()
    {
        var (host, clicks, _) = Build();
        var a = host.CenterOf("UI/A");
        var b = host.CenterOf("UI/B");
        // A click needs its press and its release on the same button, so neither A nor B may
        // report one here.
        host.Input.Events.AddRange([InputEvent.Down(a.X, a.Y), InputEvent.Up(b.X, b.Y)]);
        host.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_quick_click_on_a_field_focuses_it_before_the_text_typed_after_it()
    {
        var (host, _, field) = Build();
        var f = host.CenterOf("UI/Field");
        // Focus has to be in place before 'x' is handled; text processed ahead of pointer events
        // would leave the field empty.
        host.Input.Events.AddRange([InputEvent.Down(f.X, f.Y), InputEvent.Up(f.X, f.Y), InputEvent.Typed('x'), InputEvent.Typed('y')]);
        host.Step();
        Assert.Equal("xy", field.Text);
    }

    [Fact]
    public void Keys_and_text_reach_the_field_in_the_order_they_were_made()
    {
        var (host, _, field) = Build();
        // Typing leaves the caret after "abcd". The queue then gives "ab", "abx", moves the caret
        // between b and x, and ends at "abyx".
        host.Type("UI/Field", "abcd");
        // Typed then erased then typed, all between two frames: order decides the result.
        host.Input.Events.AddRange([InputEvent.Press(Key.Backspace), InputEvent.Press(Key.Backspace),
            InputEvent.Typed('x'), InputEvent.Press(Key.Left), InputEvent.Typed('y')]);
        host.Step();
        Assert.Equal("abyx", field.Text);
    }

    [Fact]
    public void Twenty_quick_backspaces_delete_twenty_characters()
    {
        var (host, _, field) = Build();
        host.Type("UI/Field", new string('a', 25));
        for (int frame = 0; frame < 10; frame++)
        {
            // Two presses in each of ten frames remove 20 of the 25 characters. Counting one press
            // per frame would leave 15.
            host.QueueKey(Key.Backspace, 2);
            host.Step();
        }
        Assert.Equal(5, field.Text.Length);
    }

    [Fact]
    public void Every_queued_press_of_a_key_is_counted_in_its_frame()
    {
        var (host, _, _) = Build();
        var counts = new List<int>();
        host.Root.AddComponent(new PressCounter(counts));
        host.QueueKey(Key.Space, 3);
        host.QueueKey(Key.Escape);
        host.Step();
        host.Step();
        // Update runs once per Step, so two steps give two entries. The 0 shows that presses don't
        // carry over into the next frame, and the 3 that Escape isn't mixed into the count for
        // Space.
        Assert.Equal([3, 0], counts);
    }

    private sealed class PressCounter(List<int> counts) : Component
    {
        protected override void Update() => counts.Add(Keyboard.PressCount(Key.Space));
    }
}

/*
 * Checks which node receives pointer and key input when a headless host simulates it. BuildScreen
 * sets up two overlapping buttons and a hidden dialog, and each button adds its name to a shared
 * click list that the tests compare. Other tests mount small components of their own that log
 * holds, hover changes or key state. The host's pointer and key calls supply the input, and its
 * steps advance the time that long presses are measured in.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class InputRoutingTests
{
    /// <summary>
    /// Both buttons cover y 100 to 200; Button spans x 100 to 300 and Over x 200 to 400, so they
    /// share 200 to 300. The dialog is the last sibling and starts hidden, which lets a test show
    /// it on top of both.
    /// </summary>
    private static (HeadlessHost Host, List<string> Clicks) BuildScreen()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var ui = new Node("UI");
        var button = ui.AddChild("Button");
        button.Transform.Place(100, 100, 200, 100);
        button.AddComponent(new Image(Color.White));
        button.AddComponent<Button>().AddClick(() => clicks.Add("button"));
        var label = button.AddChild("Text");
        // The label is made a raycast target on purpose: it becomes the node that is hit, and the
        // click has to travel up to the button that is its parent.
        label.AddComponent(new Label("Go") { RaycastTarget = true });
        var over = ui.AddChild("Over"); // a later sibling overlapping the button's right half
        over.Transform.Place(200, 100, 200, 100);
        over.AddComponent(new Image(Color.Black));
        over.AddComponent<Button>().AddClick(() => clicks.Add("over"));
        var dialog = ui.AddChild("Dialog");
        dialog.AddComponent(new Image(new Color(0, 0, 0, 128)));
        dialog.SetActive(false);
        host.Mount(ui);
        return (host, clicks);
    }

    [Theory]
    [InlineData(150, 150, "button")] // only the button
    [InlineData(250, 150, "over")]   // both: the later sibling is on top
    [InlineData(350, 150, "over")]
    [InlineData(50, 150, "")]        // nothing takes the pointer there
    public void Click_goes_to_the_top_most_target(float x, float y, string expected)
    {
        var (host, clicks) = BuildScreen();
        host.ClickAt(x, y);
        // Joining the list checks the count as well as the target: a click delivered to both would
        // read "button,over", and no click at all gives an empty string.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Click_reaches_button_through_its_label_child()
    {
        var (host, clicks) = BuildScreen();
        host.ClickAt(120, 150); // over the label, which takes the pointer but handles nothing
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Full_screen_panel_blocks_what_is_under_it()
    {
        var (host, clicks) = BuildScreen();
        // The dialog has an image but no click handler, so the click is swallowed and not passed
        // on to the button below. Hiding it and repeating the same click shows that the dialog
        // alone was in the way.
        host.Get("UI/Dialog").SetActive(true);
        host.ClickAt(150, 150);
        Assert.Empty(clicks);
        host.Get("UI/Dialog").SetActive(false);
        host.ClickAt(150, 150);
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Release_elsewhere_is_no_click_and_a_disabled_button_looks_grey_and_stays_quiet()
    {
        var (host, clicks) = BuildScreen();
        host.PointerDown("UI/Button");
        // This point lies outside both buttons, so press and release happen on different targets
        // and no click may result.
        host.PointerAt(50, 600);
        host.PointerUp();
        Assert.Empty(clicks);

        var button = host.Get<Button>("UI/Button");
        button.Interactable = false;
        host.ClickAt(150, 150);
        Assert.Empty(clicks);
        Assert.Equal(Button.DisabledTint, host.Get("UI/Button").GetComponent<Image>()!.StateTint);
    }

    // A press-and-hold button like the hero card's: it takes over the standard handlers. A press that
    // produced hold actions does not also count as a click on release.
    private sealed class HoldButton : Button
    {
        public readonly List<string> Log = new();
        private bool _down, _held;
        private float _since, _delta;
        /// <summary>
        /// None of these overrides calls the base method, so the standard press and click handling
        /// does not run for this button. Each press clears _held, so an earlier long press cannot
        /// suppress a later click.
        /// </summary>
        public override void OnPointerDown(PointerEventData e) { _since = Time.TimeSinceStart; _down = true; _held = false; }
        public override void OnPointerUp(PointerEventData e) => _down = false;
        public override void OnPointerExit(PointerEventData e) => _down = false;
        /// <summary>
        /// OnPointerUp clears _down but leaves _held alone, so this test works whether the click
        /// arrives before or after the release.
        /// </summary>
        public override void OnPointerClick(PointerEventData e) { if (!_held) Log.Add("click"); }
        protected override void Update()
        {
            if (!_down) return;
            // A hold needs more than 0.5 s since the press and more than 0.1 s gathered in _delta.
            // _delta already fills during the first half second, so the first hold comes just
            // after 0.5 s and the next ones a little over 0.1 s apart. A 0.7 s press therefore
            // logs two holds, and a 1.2 s press six.
            if (Time.TimeSinceStart - _since > 0.5f && _delta > 0.1f) { Log.Add("hold"); _held = true; _delta = 0; }
            else _delta += Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.45f, 0, true)]
    [InlineData(0.7f, 2, false)]
    [InlineData(1.2f, 6, false)]
    public void Long_press_is_built_from_down_up_and_frame_time(float seconds, int holds, bool click)
    {
        var host = new HeadlessHost();
        var node = new Node("Upgrade");
        node.Transform.Place(0, 0, 200, 100);
        node.AddComponent(new Image(Color.White));
        var b = node.AddComponent(new HoldButton());
        // The standard click handling would raise OnClick; "standard" staying out of the log shows
        // that the overrides replaced it.
        b.OnClick.AddListener(() => b.Log.Add("standard"));
        host.Mount(node);
        host.LongPress("Upgrade", seconds);
        Assert.Equal(holds, b.Log.Count(x => x == "hold"));
        Assert.Equal(click, b.Log.Contains("click"));
        Assert.DoesNotContain("standard", b.Log);

        // The second press is never released, so only the pointer leaving can stop it. If _down
        // stayed set, the following second would add holds and the count would grow.
        int before = b.Log.Count;
        host.PointerDown("Upgrade");
        host.PointerAt(600, 1000); // leaving the button ends the hold
        host.StepSeconds(1);
        Assert.Equal(before, b.Log.Count);
    }

    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter " + Node.Name);
        public void OnPointerExit(PointerEventData e) => Log.Add("exit " + Node.Name);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_through_parents_and_children()
    {
        var host = new HeadlessHost();
        var outer = new Node("Outer");
        outer.Transform.Place(0, 0, 400, 400);
        outer.AddComponent(new Image(Color.White));
        var probe = outer.AddComponent(new HoverProbe());
        var inner = outer.AddChild("Inner");
        inner.Transform.Place(100, 100, 100, 100);
        inner.AddComponent(new Image(Color.Black));
        var innerProbe = inner.AddComponent(new HoverProbe { });
        host.Mount(outer);
        // The path goes from Outer alone, into Inner, back to Outer alone, and then off both.
        // Moving onto a child does not count as leaving its parent, so Outer logs one enter and
        // one exit, as Inner does.
        host.PointerAt(50, 50);
        host.PointerAt(150, 150);
        host.PointerAt(50, 50);
        host.PointerAt(600, 600);
        Assert.Equal(["enter Outer", "exit Outer"], probe.Log);
        Assert.Equal(["enter Inner", "exit Inner"], innerProbe.Log);
    }

    [Fact]
    public void Pointer_world_position_converts_the_canvas_point()
    {
        var host = new HeadlessHost();
        host.PointerAt(460, 440);
        // The origin is the centre of the 720x1280 canvas, with 100 pixels to a unit and y up:
        // (460 - 360) / 100 = 1 and (640 - 440) / 100 = 2.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), Pointer.WorldPosition);
    }

    [Fact]
    public void Keys_pressed_this_frame_are_visible_to_game_code()
    {
        var host = new HeadlessHost();
        var seen = new List<bool>();
        var node = host.Mount(new Node("K"));
        node.AddComponent(new Probe(() => seen.Add(Keyboard.WasPressed(Key.Escape))));
        host.PressKey(Key.Escape);
        host.Step();
        // PressKey runs a frame of its own, which gives the first entry; the extra Step gives the
        // second, by which time the press must be gone.
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Runs the given action in Update, so the key state is read from inside a frame, where game
    /// code would read it.
    /// </summary>
    private sealed class Probe(Action onUpdate) : Component
    {
        protected override void Update() => onUpdate();
    }
}

/*
 * Runs the engine's widgets inside a HeadlessHost and checks their state after simulated frames
 * and clicks. One theory takes its component types from reflection and puts each through the same
 * life cycle, while the other tests pin down toggles and the glow's particles. Each test builds
 * its own host, mounts a node tree, advances it with Step or StepSeconds, and then reads widget
 * state, the host's error list or the recorded draws.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class WidgetTests
{
    /// <summary>
    /// Collects the types by reflection, so a new public component in the engine assembly joins the
    /// theory without an edit here. Abstract types and those lacking a public parameterless
    /// constructor are left out, because the test creates its component with Activator. Sorting by
    /// name keeps the case order steady.
    /// </summary>
    public static TheoryData<Type> EveryComponentType()
    {
        var data = new TheoryData<Type>();
        foreach (var t in typeof(EngineApp).Assembly.GetTypes()
                     .Where(t => t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                     .OrderBy(t => t.Name))
            data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryComponentType))]
    public void Every_widget_survives_attach_detach_attach_and_destroy(Type type)
    {
        var host = new HeadlessHost();
        var holder = host.Mount(new Node("Holder"));
        var node = new Node(type.Name);
        node.Transform.Place(10, 10, 300, 200);
        node.AddChild("Child").AddComponent(new Label("子节点"));
        var component = node.AddComponent((Component)Activator.CreateInstance(type)!);
        // A ScrollView gets the labelled child as its Content and a second ScrollView nested
        // inside it, so the life cycle also runs over nested scrolling.
        if (component is ScrollView sv) { ScrollView.Create(node.AddChild("Inner")); sv.Content = node.Get("Child"); }

        holder.AddChild(node);
        host.Step(3);
        host.ClickAt(100, 100);
        // Detaching must leave the node usable: the same instance is attached again below, and
        // only Destroy ends it.
        node.SetParent(null);
        Assert.False(node.ActiveInHierarchy);
        host.Step(3);
        holder.AddChild(node);
        Assert.True(node.ActiveInHierarchy);
        host.Step(3);
        node.Destroy();
        host.Step();
        Assert.True(component.IsDestroyed);
        // Read last, so that errors from both attachments, the detached frames and the destroy all
        // count.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Toggle_group_keeps_exactly_one_on()
    {
        var host = new HeadlessHost();
        var bar = new Node("Tabs");
        var group = bar.AddComponent(new ToggleGroup());
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var t = bar.AddChild("T" + i);
            t.Transform.Place(i * 100, 0, 100, 100);
            var mark = t.AddChild("Mark");
            var toggle = t.AddComponent(new Toggle { Group = group, Checkmark = mark });
            // The listener captures a variable, not its value. A for loop shares a single i, so
            // without this copy all three listeners would report 3.
            int n = i;
            toggle.OnValueChanged.AddListener(on => changes.Add($"{n}:{on}"));
        }
        // The listeners are in place before mounting, because the group's first choice is itself
        // reported as 0:True.
        host.Mount(bar);
        host.Step();
        Assert.Equal(["0:True"], changes); // a group that must keep one on starts with the first
        host.Click("Tabs/T2");
        host.Click("Tabs/T2"); // clicking the one that is on keeps it on
        Assert.Equal(["0:True", "0:False", "2:True"], changes);
        Assert.Equal("T2", group.ActiveToggle!.Node.Name);
        Assert.Equal([false, false, true], bar.Children.Select(c => c.Get("Mark").ActiveSelf));
    }

    [Fact]
    public void Lone_toggle_flips_and_reports()
    {
        var host = new HeadlessHost();
        var node = new Node("Switch");
        var toggle = node.AddComponent(new Toggle());
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        host.Mount(node);
        host.Click("Switch");
        host.Click("Switch");
        // Two clicks have left the toggle off. This turns it on while the list of reports stays at
        // two entries.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(150f)]
    public void Glow_particles_grow_with_the_start_size_multiplier(float multiplier)
    {
        var host = new HeadlessHost();
        var node = new Node("EquipEnhanceEffect");
        node.Transform.PlaceAt(0.5f, 0.5f, 100, 100);
        var glow = node.AddComponent(new Glow { StartSizeMultiplier = multiplier });
        host.Mount(node);
        host.StepSeconds(0.5f);
        Assert.InRange(glow.AliveCount, 3, 24);
        var sizes = host.Renderer.Records.ToArray().Where(r => r.Kind == DrawKind.FillRect).Select(r => r.Quad.Rect.Width).ToArray();
        Assert.NotEmpty(sizes);
        // The ceiling is 26 times StartSize for multiplier 10 and 390 times for 150. The floor
        // below is 5 and 75 times, so a glow that ignored its multiplier could not pass both
        // cases.
        Assert.All(sizes, s => Assert.InRange(s, 0, glow.StartSize * multiplier * 1.3f * 2 + 0.01f));
        Assert.True(sizes.Max() > glow.StartSize * multiplier * 0.5f);

        // Stopping only has to end the supply: particles already alive get 2.5 seconds to run out.
        glow.Playing = false;
        host.StepSeconds(2.5f);
        Assert.Equal(0, glow.AliveCount);
    }
}

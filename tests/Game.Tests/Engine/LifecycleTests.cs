/*
 * Checks when component callbacks run as nodes are mounted, shown, hidden, paused and destroyed. A
 * Probe component writes a word to a list for each callback, and the tests compare that list after
 * driving a headless host step by step. Mounting and activation act at once, while start, update
 * and final removal need a Step. The last test checks that a destroyed node's tweens go with it.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Probes on several nodes can share one list, and Tag then tells their entries apart. Update
    /// logs before it calls OnUpdate, so an action that destroys the node still leaves its update
    /// on record.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Events;
        public string Tag = "";
        public Action<Probe>? OnUpdate;
        public Probe(List<string> events) => Events = events;
        protected override void Awake() => Events.Add(Tag + "created");
        protected override void OnEnable() => Events.Add(Tag + "shown");
        protected override void Start() => Events.Add(Tag + "started");
        protected override void Update() { Events.Add(Tag + "update"); OnUpdate?.Invoke(this); }
        protected override void FixedUpdate() => Events.Add(Tag + "fixed");
        protected override void OnDisable() => Events.Add(Tag + "hidden");
        protected override void OnDestroy() => Events.Add(Tag + "destroyed");
        protected override void OnApplicationQuit() => Events.Add(Tag + "quit");
        protected override void OnApplicationPause(bool paused) => Events.Add(Tag + (paused ? "paused" : "resumed"));
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var node = new Node("A");
        node.AddComponent(new Probe(events));
        Assert.Empty(events); // off-tree: nothing yet

        host.Mount(node);
        Assert.Equal(["created", "shown"], events);

        host.Step(); // 1/60 s: no fixed tick yet (50 Hz)
        Assert.Equal(["created", "shown", "started", "update"], events);

        events.Clear();
        // Hiding and showing again repeats only "hidden" and "shown"; "created" and "started" come
        // once in a component's life. Destroying an active node logs "hidden" before "destroyed".
        node.SetActive(false);
        node.SetActive(true);
        host.Pause();
        host.Resume();
        host.Quit();
        node.Destroy();
        host.Step();
        // A node waiting for destruction gets no more updates in its last frame.
        Assert.Equal(["hidden", "shown", "paused", "resumed", "quit", "hidden", "destroyed"], events);
    }

    [Fact]
    public void Node_activated_late_is_created_then_and_started_before_its_first_update()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var parent = host.Mount(new Node("P"));
        var child = new Node("C");
        // Hidden before it joins the tree, so adding it to a mounted parent must not create the
        // component, however many frames pass.
        child.SetActive(false);
        child.AddComponent(new Probe(events));
        parent.AddChild(child);
        host.Step(5);
        Assert.Empty(events);

        parent.SetActive(false);
        child.SetActive(true); // parent hidden: still not active in the hierarchy
        Assert.Empty(events);
        parent.SetActive(true);
        Assert.Equal(["created", "shown"], events);
        host.Step();
        // A fixed tick may fall in this frame as well, so only the first three entries are pinned
        // and the update is merely required to be there.
        Assert.Equal(["created", "shown", "started"], events.Take(3));
        Assert.Contains("update", events);
    }

    [Fact]
    public void Component_destroying_its_own_node_in_update_does_not_break_the_loop()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var a = new Node("A");
        var b = new Node("B");
        // Node a destroys itself while the host is in the middle of updating. b, mounted after it,
        // must still get its update in both frames, and a must get just one.
        a.AddComponent(new Probe(events) { Tag = "a.", OnUpdate = p => p.Node.Destroy() });
        b.AddComponent(new Probe(events) { Tag = "b." });
        host.Mount(a);
        host.Mount(b);
        host.Step();
        host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Null(a.Parent);
        Assert.Equal(1, events.Count(e => e == "a.update"));
        Assert.Equal(2, events.Count(e => e == "b.update"));
        Assert.Equal(["a.hidden", "a.destroyed"], events.Where(e => e is "a.hidden" or "a.destroyed"));
    }

    [Fact]
    public void Destroyed_nodes_tweens_stop_without_completing()
    {
        var host = new HeadlessHost();
        var node = host.Mount(new Node("T"));
        bool completed = false;
        node.TweenScale(3f, 1f).OnComplete(() => completed = true);
        // Ten frames are a sixth of the one-second tween, so a scale strictly between 1 and 3
        // proves it was running. The 120 frames after the destroy last two seconds, long enough
        // for a surviving tween to complete.
        host.Step(10);
        float scaleAtDestroy = node.Transform.LocalScale.X;
        Assert.InRange(scaleAtDestroy, 1.01f, 2.99f);
        node.Destroy();
        host.Step(120);
        Assert.False(completed);
        Assert.Equal(0, host.App.Tweens.Count);
    }
}

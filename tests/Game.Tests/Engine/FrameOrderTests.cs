using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Tests.Engine;

/// <summary>One frame's phases in the design's order: input, fixed ticks, updates, tweens, deferred destroys, layout, draw.</summary>
public class FrameOrderTests
{
    private static readonly List<string> Seen = new();
    private static bool _recording;

    private static void Mark(string phase)
    {
        if (_recording && (Seen.Count == 0 || Seen[^1] != phase)) Seen.Add(phase);
    }

    private sealed class Probe : Component, IPointerClickHandler, IRaycastTarget, IDrawable, ILayoutController
    {
        public Node? DestroyInUpdate;

        public bool RaycastTarget => true;
        public void OnPointerClick(PointerEventData e) => Mark("input");
        protected override void FixedUpdate() => Mark("fixed");
        protected override void Update()
        {
            Mark("update");
            DestroyInUpdate?.Destroy();
        }
        public void ApplyLayout() => Mark("layout");
        public void Draw(IRenderer renderer, in CanvasXform xf) => Mark("draw");
    }

    private sealed class Doomed : Component
    {
        protected override void OnDestroy() => Mark("destroy");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // Frames of 50 ms: at least two fixed ticks in each.
        var host = new HeadlessHost(frameTime: 0.05f);
        var root = new Node("UI");
        root.Transform.Place(0, 0, 400, 400);
        var probe = root.AddComponent(new Probe());
        var doomed = root.AddChild("Doomed");
        doomed.AddComponent<Doomed>();
        host.Mount(root);
        host.Step();
        // Armed for the recorded frame: a press held from the frame before, a tween that ends in it, a node to destroy.
        host.Input.PointerX = host.Input.PointerY = 100;
        host.Input.PointerDown = true;
        host.Step();
        Assert.Same(root, Pointer.Raycast(new Vector2(100, 100)));
        host.Input.PointerDown = false;
        probe.DestroyInUpdate = doomed;
        root.AddChild("Tweened").TweenLocalPosition(new Vector3(1, 0, 0), 0.01f).OnComplete(() => Mark("tween"));
        Seen.Clear();

        _recording = true;
        try { host.Step(); }
        finally { _recording = false; }

        Assert.Equal(["input", "fixed", "update", "tween", "destroy", "layout", "draw"], Seen);
    }
}

using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// Places a node for the canvas's shape: its arranger runs when the node is first shown and again
/// at every switch between the tall and the wide canvas. Both layouts are the same nodes placed
/// twice, so a switch keeps everything the player had open (scroll positions, dialogs, the fight).
/// </summary>
public sealed class ShapeLayout : Component
{
    private readonly Action<Node, bool> _arrange;
    private EngineApp? _app;

    public ShapeLayout(Action<Node, bool> arrange) => _arrange = arrange;

    /// <summary>True while the running application's canvas is wider than tall.</summary>
    public static bool IsLandscape => EngineApp.Current?.IsLandscape ?? false;

    /// <summary>Puts an arranger on <paramref name="node"/> (given the node and whether the canvas is wide).</summary>
    public static ShapeLayout On(Node node, Action<Node, bool> arrange) => node.AddComponent(new ShapeLayout(arrange));

    /// <summary>Runs the arranger now, for the current shape (after something else the layout depends on changed).</summary>
    public void Apply() => _arrange(Node, IsLandscape);

    protected override void Awake()
    {
        _app = EngineApp.Current;
        if (_app is not null) _app.CanvasResized += OnResized;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_app is not null) _app.CanvasResized -= OnResized;
    }

    private void OnResized(System.Numerics.Vector2 _) => Apply();
}

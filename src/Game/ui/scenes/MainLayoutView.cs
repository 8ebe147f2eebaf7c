using Engine.Scene;

namespace Game;

/// <summary>
/// Keeps the main screen's parts placed for the canvas's shape and, on the tall canvas, gives the
/// lists room: the boss panel is a strip on every tab but the heroes'.
/// </summary>
public sealed class MainLayoutView : Component
{
    private ShapeLayout _shape = null!;
    private Node? _heroTab;
    private bool _heroShown;

    protected override void Awake()
    {
        _heroTab = Node.Find("TabContent/Hero");
        _heroShown = _heroTab?.ActiveSelf ?? true;
        _shape = GetComponent<ShapeLayout>() ?? ShapeLayout.On(Node, MainSceneLayout.ArrangeLayout);
    }

    // Tabs switch from the menu, the keys and tests alike: following the panel itself catches every way.
    protected override void Update()
    {
        bool shown = _heroTab?.ActiveSelf ?? true;
        if (shown == _heroShown) return;
        _heroShown = shown;
        _shape.Apply();
    }
}

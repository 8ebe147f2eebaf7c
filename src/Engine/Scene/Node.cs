using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// An element of the screen tree: a name, a parent, ordered children, an active flag, a
/// <see cref="RectTransform"/> and components. Nodes built off-tree run no callbacks until attached under
/// the running scene, so builders can wire everything up first.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private int _raycastComponents;
    private int _drawComponents;
    private int _layoutComponents;
    private int _clipComponents;

    public Node(string name = "Node")
    {
        Name = name;
        Transform = new RectTransform(this);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Children in draw order: later siblings draw on top and get the pointer first.</summary>
    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    public RectTransform Transform { get; }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, every ancestor active, and attached under the running application's tree.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed (at the end of the frame <see cref="Destroy()"/> was called in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="Destroy()"/> until the end of the frame, and after.</summary>
    public bool IsDestroyPending { get; private set; }

    /// <summary>The application this node is attached to, if any.</summary>
    internal EngineApp? App { get; set; }

    /// <summary>The application's tree root: always considered attached.</summary>
    internal bool IsAppRoot { get; set; }

    internal bool HasRaycastTarget => _raycastComponents > 0;
    internal bool HasDrawables => _drawComponents > 0;
    internal bool HasLayout => _layoutComponents > 0;
    internal bool HasClipper => _clipComponents > 0;
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>Pixel rectangle and pivot of this node on the canvas, refreshed by the layout pass.</summary>
    internal CanvasXform Xf;

    /// <summary>Path from the top of the tree, for messages ("UI/Layout/Boss").</summary>
    public string Path
    {
        get
        {
            if (Parent is null || Parent.IsAppRoot) return Name;
            return Parent.Path + "/" + Name;
        }
    }

    public override string ToString() => $"Node({Path})";

    /// <summary>Shows or hides the node (Unity's SetActive).</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    internal EngineApp RequireApp() =>
        App ?? EngineApp.Current ?? throw new InvalidOperationException("No EngineApp is running.");

    internal void RefreshActiveInHierarchy()
    {
        bool now = ActiveSelf && !IsDestroyed && (IsAppRoot || (Parent is not null && Parent.ActiveInHierarchy));
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            App = IsAppRoot ? App : Parent!.App;
            for (int i = 0; i < _components.Count && ActiveInHierarchy; i++)
                App!.ComponentShown(_components[i]);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
                App?.ComponentHidden(_components[i]);
        }
        // Callbacks may restructure the tree; re-read the list every step and stop if this node flipped again.
        for (int i = 0; i < _children.Count && ActiveInHierarchy == now; i++)
            _children[i].RefreshActiveInHierarchy();
    }
}

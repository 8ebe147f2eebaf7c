namespace Engine.Scene;

public sealed partial class Node
{
    /// <summary>Index among the parent's children (0 without a parent).</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    /// <summary>Moves this node under <paramref name="parent"/> (null detaches it) at <paramref name="siblingIndex"/>
    /// (-1 or past the end: last). Local position, anchors and size are kept, as with Unity's SetParent(p, false).</summary>
    public void SetParent(Node? parent, int siblingIndex = -1)
    {
        if (parent is not null)
        {
            for (var p = parent; p is not null; p = p.Parent)
                if (p == this) throw new InvalidOperationException($"Cannot put {this} under its own descendant {parent}.");
            if (parent.IsDestroyed) throw new InvalidOperationException($"Cannot put {this} under destroyed {parent}.");
        }

        if (Parent == parent)
        {
            if (parent is not null) SetSiblingIndex(siblingIndex < 0 ? parent._children.Count - 1 : siblingIndex);
            return;
        }

        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            if (siblingIndex < 0 || siblingIndex > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(siblingIndex, this);
        }
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds <paramref name="child"/> under this node at <paramref name="index"/> (-1: last); returns the child.</summary>
    public Node AddChild(Node child, int index = -1)
    {
        child.SetParent(this, index);
        return child;
    }

    /// <summary>Creates an empty child node with this name; returns it.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        index = Math.Clamp(index, 0, list.Count - 1);
        int current = list.IndexOf(this);
        if (current == index) return;
        list.RemoveAt(current);
        list.Insert(index, this);
    }

    /// <summary>Draws this node above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True if this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Destroys this node and its subtree at the end of the frame (safe from its own callbacks).</summary>
    public void Destroy()
    {
        if (IsDestroyPending) return;
        IsDestroyPending = true;
        if (App is not null) App.QueueDestroy(this);
        else DestroyNow();
    }

    /// <summary>Unity's Object.Destroy for nodes: null is ignored.</summary>
    public static void Destroy(Node? node) => node?.Destroy();

    /// <summary>Destroys every child (deferred), keeping this node.</summary>
    public void DestroyChildren()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Destroy();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyPending = true;
        SetParent(null);
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.IsAwake) App?.Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDestroyed();
    }
}

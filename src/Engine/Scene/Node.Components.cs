using Engine.Input;


namespace Engine.Scene;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a new component; if the node is already shown, it is created and shown at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (handy for object initialisers).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} is already on {component.Node}.");
        component.Node = this;
        _components.Add(component);
        if (component is IRaycastTarget) _raycastComponents++;
        if (component is IDrawable) _drawComponents++;
        if (component is ILayoutController) _layoutComponents++;
        if (component is IClipper) _clipComponents++;
        if (ActiveInHierarchy) App!.ComponentShown(component);
        return component;
    }

    /// <summary>
    /// Takes <paramref name="component"/> off this node without destroying it (it is hidden first if
    /// shown), so it can be put on another node: a list lends its few nodes to many entries this way.
    /// Put back on a node it is shown again without a second <c>Awake</c>.
    /// </summary>
    public void TakeComponent(Component component)
    {
        if (!ReferenceEquals(component.Node, this) || component.IsDestroyed) return;
        if (ActiveInHierarchy) App?.ComponentHidden(component);
        _components.Remove(component);
        if (component is IRaycastTarget) _raycastComponents--;
        if (component is IDrawable) _drawComponents--;
        if (component is ILayoutController) _layoutComponents--;
        if (component is IClipper) _clipComponents--;
        component.Node = null!;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/> but throws naming the node when it is missing.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new NodePathException($"Node \"{Path}\" has no {typeof(T).Name} component.");

    /// <summary>The first <typeparamref name="T"/> on this node or below, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsDetachedActive()) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below, appended to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    // Off-tree subtrees (being built) count as active when every node on the way up is ActiveSelf.
    private bool IsDetachedActive()
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (!n.ActiveSelf) return false;
            if (n.IsAppRoot) return false;
        }
        return true;
    }

    internal void DestroyComponentDeferred(Component component)
    {
        if (component.PendingDestroy || component.IsDestroyed) return;
        component.PendingDestroy = true;
        if (App is not null) App.QueueDestroy(component);
        else RemoveComponentNow(component);
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (ActiveInHierarchy) App?.ComponentHidden(component);
        component.IsDestroyed = true;
        if (component.IsAwake) App?.Invoke(component, static x => x.CallOnDestroy(), "OnDestroy");
        _components.Remove(component);
        if (component is IRaycastTarget) _raycastComponents--;
        if (component is IDrawable) _drawComponents--;
        if (component is ILayoutController) _layoutComponents--;
        if (component is IClipper) _clipComponents--;
    }
}

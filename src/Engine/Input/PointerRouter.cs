using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// Turns the host's pointer and keyboard state into events on nodes: the top-most node that takes pointer
/// input is hit (later siblings over earlier ones, children over parents, clipped by scroll viewports);
/// each event goes to the first node from there upwards that handles it.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Pixels the pointer must travel while pressed before the press becomes a drag.</summary>
    public const float DragThreshold = 10;

    private readonly EngineApp _app;
    private readonly PointerEventData _e = new();
    private readonly List<Node> _hoverChain = new();
    private readonly List<Node> _newChain = new();
    private readonly List<Key> _keys = new();
    private readonly List<int> _typed = new();
    // One queued key or character at a time goes to the focused field, in order; reused every event.
    private readonly Key[] _oneKey = new Key[1];
    private readonly int[] _oneCodepoint = new int[1];
    private bool _wasDown;
    private bool _hasPosition;
    private Node? _pressNode;
    private Node? _clickNode;
    private Node? _dragNode;
    private bool _eligibleForClick;
    private bool _dragging;
    private IKeyboardFocusable? _focused;

    public PointerRouter(EngineApp app) => _app = app;

    public Vector2 Position { get; private set; }
    public bool IsDown => _wasDown;
    public bool Inside { get; private set; }
    public IReadOnlyList<Key> KeysThisFrame => _keys;
    public IReadOnlyList<int> TypedThisFrame => _typed;
    public IKeyboardFocusable? Focused => _focused;
    public bool ShiftDown { get; private set; }
    public bool ControlDown { get; private set; }

    public void Process(InputState input)
    {
        _keys.Clear();
        _typed.Clear();
        _e.ScrollDelta = 0;
        ShiftDown = input.ShiftDown;
        ControlDown = input.ControlDown;
        Inside = input.PointerInside;
        DropStaleFocus();

        // Queued events first, in the order they happened, so a press and release between two frames is
        // still a click and every key press counts; then the level state the host read last.
        var events = input.Events;
        for (int i = 0; i < events.Count; i++) Apply(events[i]);

        var target = MoveTo(new Vector2(input.PointerX, input.PointerY));
        _e.ScrollDelta = input.WheelDelta;
        bool down = input.PointerDown;
        if (down && !_wasDown) Press(target);
        else if (down && _wasDown) Hold();
        else if (!down && _wasDown) Release(target);
        _wasDown = down;

        if (input.WheelDelta != 0 && FindWheelHandler(target) is { } scrollNode)
            Send<IScrollHandler>(scrollNode, static (h, e) => h.OnScroll(e));

        if (input.TypedCodepoints.Count > 0 || input.PressedKeys.Count > 0)
        {
            _typed.AddRange(input.TypedCodepoints);
            _keys.AddRange(input.PressedKeys);
            DeliverKeyboard(input.TypedCodepoints, input.PressedKeys);
        }
    }

    private void Apply(in InputEvent ev)
    {
        switch (ev.Kind)
        {
            case InputEventKind.PointerMove:
                MoveTo(new Vector2(ev.X, ev.Y));
                if (_wasDown) Hold();
                break;
            case InputEventKind.PointerDown:
            {
                var target = MoveTo(new Vector2(ev.X, ev.Y));
                if (_wasDown) break;
                Press(target);
                _wasDown = true;
                break;
            }
            case InputEventKind.PointerUp:
            {
                var target = MoveTo(new Vector2(ev.X, ev.Y));
                if (!_wasDown) break;
                if (MovedFarEnough()) Hold();
                Release(target);
                _wasDown = false;
                // The click may have opened or closed something; the next event of this frame hits what is there now.
                _app.UpdateLayout();
                break;
            }
            case InputEventKind.Key:
                _keys.Add(ev.Key);
                _oneKey[0] = ev.Key;
                DeliverKeyboard(Array.Empty<int>(), _oneKey);
                break;
            case InputEventKind.Text:
                _typed.Add(ev.Codepoint);
                _oneCodepoint[0] = ev.Codepoint;
                DeliverKeyboard(_oneCodepoint, Array.Empty<Key>());
                break;
        }
    }

    private bool MovedFarEnough() => (Position - _e.PressPosition).Length() >= DragThreshold;

    // Moves the pointer, updates hover, and returns the node under it.
    private Node? MoveTo(Vector2 pos)
    {
        _e.Delta = _hasPosition ? pos - Position : Vector2.Zero;
        _hasPosition = true;
        Position = pos;
        _e.Position = pos;
        var target = Inside ? Raycast(pos) : null;
        _e.Target = target;
        UpdateHover(target);
        return target;
    }

    private void DropStaleFocus()
    {
        if (_focused is Component fc && (fc.IsDestroyed || !fc.Node.ActiveInHierarchy)) Blur();
    }

    private void DeliverKeyboard(IReadOnlyList<int> typed, IReadOnlyList<Key> keys)
    {
        DropStaleFocus();
        if (_focused is not { } f) return;
        try { f.OnKeyboard(typed, keys); }
        catch (Exception ex) { _app.ReportFailure(ex, "keyboard input"); }
    }

    /// <summary>The top-most node taking pointer input at a canvas point (uses the last layout).</summary>
    public Node? Raycast(Vector2 p)
    {
        var children = _app.Root.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(children[i], p);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Focus goes to <paramref name="target"/> (null: nobody).</summary>
    public void Focus(IKeyboardFocusable? target)
    {
        if (_focused == target) return;
        Blur();
        _focused = target;
        if (target is null) return;
        try { target.OnFocus(); }
        catch (Exception ex) { _app.ReportFailure(ex, "focus"); }
    }

    public void CancelPress()
    {
        if (_dragging && _dragNode is not null) Send<IDragHandler>(_dragNode, static (h, e) => h.OnEndDrag(e));
        _pressNode = _clickNode = _dragNode = null;
        _dragging = false;
        _eligibleForClick = false;
        _wasDown = false;
    }

    private static Node? Raycast(Node node, Vector2 p)
    {
        if (!node.ActiveSelf) return null;
        if (node.HasClipper && !node.Xf.Contains(p)) return null;
        var children = node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(children[i], p);
            if (hit is not null) return hit;
        }
        if (node.HasRaycastTarget && TakesPointer(node) && node.Xf.Contains(p)) return node;
        return null;
    }

    private static bool TakesPointer(Node node)
    {
        var comps = node.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IRaycastTarget { RaycastTarget: true }) return true;
        return false;
    }

    private void Press(Node? target)
    {
        _e.PressPosition = Position;
        _e.IsDragging = false;
        _dragging = false;
        _pressNode = FindHandler<IPointerDownHandler>(target);
        _clickNode = FindHandler<IPointerClickHandler>(target);
        _dragNode = FindHandler<IDragHandler>(target);
        _eligibleForClick = _clickNode is not null;
        _e.PressNode = _pressNode ?? _clickNode;

        var focusNode = FindHandler<IKeyboardFocusable>(target);
        Focus(focusNode?.GetComponent<IKeyboardFocusable>());

        if (_pressNode is not null) Send<IPointerDownHandler>(_pressNode, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold()
    {
        if (_dragNode is null) return;
        if (!_dragging)
        {
            var moved = Position - _e.PressPosition;
            if (moved.Length() < DragThreshold) return;
            _dragNode = ChooseDragHandler(_dragNode, moved);
            if (_dragNode is null) return;
            _dragging = true;
            _e.IsDragging = true;
            // A drag taken by a list under a button means the press was a scroll, not a click.
            if (_dragNode != _clickNode) _eligibleForClick = false;
            Send<IDragHandler>(_dragNode, static (h, e) => h.OnBeginDrag(e));
        }
        if (_dragNode is not null) Send<IDragHandler>(_dragNode, static (h, e) => h.OnDrag(e));
    }

    // The innermost handler gets the drag unless it only scrolls the other way; then its ancestors are asked.
    private static Node? ChooseDragHandler(Node? first, Vector2 moved)
    {
        for (var n = first; n is not null; n = FindHandler<IDragHandler>(n.Parent))
        {
            var comps = n.ComponentList;
            bool wants = false, directional = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IDirectionalDragHandler d) { directional = true; wants |= d.AcceptsDrag(moved); }
                else if (comps[i] is IDragHandler) wants = true;
            }
            if (wants || !directional) return n;
        }
        return first;
    }

    private void Release(Node? target)
    {
        if (_pressNode is { } press && !press.IsDestroyed)
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        var clickHere = FindHandler<IPointerClickHandler>(target);
        if (_eligibleForClick && clickHere is not null && clickHere == _clickNode && !clickHere.IsDestroyed)
            Send<IPointerClickHandler>(clickHere, static (h, e) => h.OnPointerClick(e));
        if (_dragging && _dragNode is { IsDestroyed: false } drag)
            Send<IDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        _pressNode = _clickNode = _dragNode = null;
        _dragging = false;
        _e.IsDragging = false;
        _e.PressNode = null;
    }

    private void UpdateHover(Node? target)
    {
        _newChain.Clear();
        for (var n = target; n is not null && !n.IsAppRoot; n = n.Parent) _newChain.Add(n);
        // Exit what is no longer under the pointer (deepest first), then enter what is new (outermost first).
        for (int i = 0; i < _hoverChain.Count; i++)
        {
            var old = _hoverChain[i];
            if (!_newChain.Contains(old) && !old.IsDestroyed && HasComponent<IPointerExitHandler>(old))
                Send<IPointerExitHandler>(old, static (h, e) => h.OnPointerExit(e));
        }
        for (int i = _newChain.Count - 1; i >= 0; i--)
        {
            var now = _newChain[i];
            if (!_hoverChain.Contains(now) && HasComponent<IPointerEnterHandler>(now))
                Send<IPointerEnterHandler>(now, static (h, e) => h.OnPointerEnter(e));
        }
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    private void Blur()
    {
        var f = _focused;
        _focused = null;
        if (f is null) return;
        try { f.OnBlur(); }
        catch (Exception ex) { _app.ReportFailure(ex, "focus loss"); }
    }

    private static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n is not null && !n.IsAppRoot; n = n.Parent)
            if (HasComponent<T>(n)) return n;
        return null;
    }

    // The wheel scrolls the nearest list under the pointer that takes it, not a sideways strip inside it.
    private static Node? FindWheelHandler(Node? start)
    {
        for (var n = start; n is not null && !n.IsAppRoot; n = n.Parent)
        {
            var comps = n.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IScrollHandler h && !comps[i].IsDestroyed && h.TakesWheel) return n;
        }
        return null;
    }

    private static bool HasComponent<T>(Node n) where T : class
    {
        var comps = n.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && !comps[i].IsDestroyed) return true;
        return false;
    }

    private void Send<T>(Node node, Action<T, PointerEventData> call) where T : class
    {
        var comps = node.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || comps[i].IsDestroyed) continue;
            try { call(handler, _e); }
            catch (Exception ex) { _app.ReportFailure(ex, $"{typeof(T).Name} on \"{node.Path}\""); }
        }
    }
}

using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// The content of a <see cref="ScrollView"/> as a grid of equal cells over a list of entries of any
/// length: it is as tall as all the entries' rows, but only the entries in the viewport (and
/// <see cref="MarginRows"/> rows beyond each edge) are given a node, and a node scrolled out is
/// lent to the entry scrolled in. So layout, updates and drawing cost a screenful, whatever the
/// length. The lent nodes are the content's children, in entry order; the rest wait off the tree.
/// </summary>
public sealed class VirtualList : Component, ILayoutController
{
    private readonly List<Node> _shown = new(), _next = new(), _pool = new();
    private int _first, _built;
    private bool _stale = true;

    /// <summary>The entries; set before the list is first shown.</summary>
    public IListSource? Source { get; set; }

    /// <summary>Columns per row; 0 fits as many cells of <see cref="CellWidth"/> as the inner width takes.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>A cell's width (unless <see cref="ShareWidth"/>).</summary>
    public float CellWidth { get; set; } = 100;

    /// <summary>With a fixed number of <see cref="Columns"/>, the cells share the inner width (a list of cards follows its panel).</summary>
    public bool ShareWidth { get; set; }

    public float CellHeight { get; set; } = 100;

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Nodes are drawn at this scale; a cell takes its size times the scale, the node keeps the unscaled size.</summary>
    public float ChildScale { get; set; } = 1;

    /// <summary>Rows beyond each edge of the viewport that keep their nodes, so a small scroll lends none.</summary>
    public int MarginRows { get; set; } = 1;

    /// <summary>Columns the last layout used.</summary>
    public int ColumnsUsed { get; private set; } = 1;

    /// <summary>Nodes built so far: the lent ones and those waiting in the pool.</summary>
    public int NodesBuilt => _built;

    /// <summary>Index of the first entry with a node, and how many in a row have one.</summary>
    public int FirstShown => _first;

    public int ShownCount => _shown.Count;

    /// <summary>The node lent to entry <paramref name="index"/>, or null when it is out of view.</summary>
    public Node? NodeOf(int index)
    {
        int k = index - _first;
        return k >= 0 && k < _shown.Count ? _shown[k] : null;
    }

    /// <summary>The entries changed (added, removed, reordered): every node is lent again, now.</summary>
    public void Refresh()
    {
        _stale = true;
        Sync();
    }

    /// <summary>Scrolls so that entry <paramref name="index"/>'s row is at the top of the viewport (as far as the list goes).</summary>
    public void ScrollTo(int index)
    {
        var view = View;
        if (view is null) return;
        Measure(out _, out var cell, out int cols);
        float y = Padding.Top + (index / cols) * (cell.Y + Spacing.Y);
        view.ScrollOffset = new Vector2(view.ScrollOffset.X, y);
        Sync();
    }

    /// <summary>The scroll view this list is the content of (its node's grandparent).</summary>
    public ScrollView? View => Node?.Parent?.Parent?.GetComponent<ScrollView>();

    void ILayoutController.ApplyLayout() => Sync();

    protected override void OnDestroy()
    {
        for (int i = 0; i < _pool.Count; i++) _pool[i].Destroy();
        _pool.Clear();
    }

    private void Measure(out Vector2 own, out Vector2 cell, out int cols)
    {
        float innerW = Transform.Size.X - Padding.Horizontal;
        own = new Vector2(CellWidth, CellHeight);
        if (Columns > 0)
        {
            cols = Columns;
            if (ShareWidth) own.X = MathF.Max(0, (innerW - (cols - 1) * Spacing.X) / (cols * ChildScale));
        }
        else
        {
            cols = Math.Max(1, (int)MathF.Floor((innerW + Spacing.X + 0.001f) / (CellWidth * ChildScale + Spacing.X)));
        }
        cell = own * ChildScale;
    }

    private void Sync()
    {
        if (Source is null || Node is null) return;
        Measure(out var own, out var cell, out int cols);
        ColumnsUsed = cols;
        int count = Source.Count;
        int rows = (count + cols - 1) / cols;
        float pitch = cell.Y + Spacing.Y;
        float total = rows == 0 ? Padding.Vertical : Padding.Vertical + rows * cell.Y + (rows - 1) * Spacing.Y;
        var size = Transform.Size;
        if (MathF.Abs(size.Y - total) > 0.001f) Transform.Size = new Vector2(size.X, total);

        // The range in view, from the scroll offset clamped as the scroll view will clamp it.
        var view = View;
        float viewH = view?.Viewport is { } vp ? vp.Transform.Size.Y : total;
        float offset = view is null ? 0 : Math.Clamp(view.ScrollOffset.Y, 0, MathF.Max(0, total - viewH));
        int firstRow = Math.Max(0, (int)MathF.Floor((offset - Padding.Top) / pitch) - MarginRows);
        int lastRow = Math.Min(rows - 1, (int)MathF.Floor((offset + viewH - Padding.Top) / pitch) + MarginRows);
        int first = Math.Min(count, firstRow * cols);
        int end = lastRow < firstRow ? first : Math.Min(count, (lastRow + 1) * cols);

        bool moved = first != _first || end - first != _shown.Count || _stale;
        if (moved) Relend(first, end);
        for (int k = 0; k < _shown.Count; k++)
        {
            int i = first + k;
            Place(_shown[k].Transform, cell, own, i % cols, i / cols);
        }
    }

    // Nodes of entries still in view keep them; the others go back to the pool, and entries come
    // into view take nodes from it, built only when it is empty.
    private void Relend(int first, int end)
    {
        var source = Source!;
        int oldFirst = _first, oldEnd = _first + _shown.Count;
        _next.Clear();
        for (int k = 0; k < _shown.Count; k++)
        {
            int i = oldFirst + k;
            if (i < first || i >= end) Return(_shown[k]);
        }
        for (int i = first; i < end; i++)
        {
            Node node;
            bool kept = i >= oldFirst && i < oldEnd;
            if (kept) node = _shown[i - oldFirst];
            else node = Take();
            if (!kept || _stale) source.Lend(node, i);
            // A node put under the list in this layout pass missed its own parts' layout.
            if (!kept && Node.App is { } app) app.LayoutSubtree(node);
            _next.Add(node);
        }
        _shown.Clear();
        _shown.AddRange(_next);
        _next.Clear();
        _first = first;
        _stale = false;
        for (int k = 0; k < _shown.Count; k++)
            if (_shown[k].SiblingIndex != k) _shown[k].SetSiblingIndex(k);
    }

    private Node Take()
    {
        Node node;
        if (_pool.Count > 0)
        {
            node = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            node = Source!.Build();
            _built++;
        }
        Node.AddChild(node);
        node.Transform.LocalScale = Vector3.One;
        return node;
    }

    private void Return(Node node)
    {
        Source!.TakeBack(node);
        node.SetParent(null);
        _pool.Add(node);
    }

    private void Place(RectTransform child, Vector2 cell, Vector2 own, int col, int row)
    {
        float x = Padding.Left + col * (cell.X + Spacing.X);
        float y = Padding.Top + row * (cell.Y + Spacing.Y);
        if (ChildScale != 1 || child.LocalScale.X != 1) child.LocalScale = new Vector3(ChildScale, ChildScale, 1);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = own;
        child.AnchoredPosition = new Vector2(x + cell.X * child.Pivot.X, y + own.Y * ChildScale * child.Pivot.Y);
    }
}

using Engine.Scene;

namespace Game;

/// <summary>
/// A line of text over an empty list ("包裹里还没有装备"), shown while the list's content has no
/// shown entry, so an empty screen says why it is empty instead of looking broken.
/// </summary>
public sealed class EmptyState : Component, ILayoutController
{
    private Node _content = null!;
    private Node _line = null!;

    /// <summary>Adds the line "Empty" over the scroll list <paramref name="scroll"/> (its "Viewport/Content" is watched).</summary>
    public static EmptyState On(Node scroll, string text)
    {
        var line = UiKit.Label(scroll, "Empty", text, UiTheme.BodySize, UiTheme.TextDim);
        line.Node.Transform.Stretch(24, 24, 24, 24);
        line.Wrap = true;
        line.Node.SetActive(false);
        var state = scroll.AddComponent(new EmptyState());
        state._content = scroll.Get("Viewport/Content");
        state._line = line.Node;
        return state;
    }

    void ILayoutController.ApplyLayout()
    {
        bool empty = true;
        for (int i = 0; i < _content.ChildCount && empty; i++)
        {
            var child = _content.GetChild(i);
            empty = !child.ActiveSelf || child.IsDestroyPending;
        }
        if (_line.ActiveSelf != empty) _line.SetActive(empty);
    }
}

using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// The entries behind a <see cref="VirtualList"/>: how many there are, how to build a node that can
/// show any of them, and how to lend that node to one entry and take it back.
/// </summary>
public interface IListSource
{
    /// <summary>Entries in the list now, in the order they are shown.</summary>
    int Count { get; }

    /// <summary>A fresh node for the list's pool; it will be lent to entries one after another.</summary>
    Node Build();

    /// <summary>
    /// The node now shows entry <paramref name="index"/>. It may show another entry still (the list
    /// moved under it) or this very one (the list was refreshed): the source lets go of the old one.
    /// </summary>
    void Lend(Node node, int index);

    /// <summary>The node goes back to the pool and shows nothing.</summary>
    void TakeBack(Node node);
}

using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

/// <summary>A list of many entries through few nodes: the nodes follow the viewport and always show their own entry.</summary>
public class VirtualListTests
{
    // Entries are numbers; a node shows its entry in its label and its name.
    private sealed class Numbers : IListSource
    {
        public readonly List<int> Items = new();
        public int TakenBack;
        public int Count => Items.Count;

        public Node Build()
        {
            var node = new Node("Row");
            node.AddComponent(new Label());
            return node;
        }

        public void Lend(Node node, int index)
        {
            node.Name = "Row_" + Items[index];
            node.GetComponent<Label>()!.Text = Items[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public void TakeBack(Node node) => TakenBack++;
    }

    // A 400 x 300 viewport over rows of 50 px with 10 between them: five rows (and part of a sixth) in view.
    private static (HeadlessHost Host, ScrollView View, VirtualList List, Numbers Source) Build(int count, int columns = 1)
    {
        var host = new HeadlessHost();
        var ui = new Node("UI");
        var box = ui.AddChild("List");
        box.Transform.Place(0, 0, 400, 300);
        var view = ScrollView.Create(box);
        var source = new Numbers();
        for (int i = 0; i < count; i++) source.Items.Add(i);
        var list = view.Content!.AddComponent(new VirtualList { Source = source, Columns = columns, CellHeight = 50, Spacing = new(0, 10) });
        host.Mount(ui);
        host.Step();
        return (host, view, list, source);
    }

    private static void AssertEveryNodeShowsItsEntry(HeadlessHost host, VirtualList list, Numbers source, ScrollView view)
    {
        var content = view.Content!;
        Assert.Equal(list.ShownCount, content.ChildCount);
        for (int k = 0; k < content.ChildCount; k++)
        {
            int index = list.FirstShown + k;
            var node = content.GetChild(k);
            Assert.Same(node, list.NodeOf(index));
            Assert.Equal(source.Items[index].ToString(System.Globalization.CultureInfo.InvariantCulture), node.GetComponent<Label>()!.Text);
            Assert.Equal(60f * (index / list.ColumnsUsed), node.Transform.Rect.Y, 1);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Scrolling_fifteen_hundred_entries_from_top_to_bottom_keeps_a_screenful_of_nodes_each_showing_its_entry(int columns)
    {
        var (host, view, list, source) = Build(1500, columns);
        // Six rows in view at most, and one beyond each edge.
        int screenful = 8 * columns;
        Assert.Equal(1500 / columns * 60f - 10 + (1500 % columns > 0 ? 60 : 0), view.Content!.Transform.Size.Y, 1);
        var seen = new HashSet<int>();
        while (true)
        {
            AssertEveryNodeShowsItsEntry(host, list, source, view);
            for (int k = 0; k < list.ShownCount; k++) seen.Add(list.FirstShown + k);
            Assert.InRange(list.NodesBuilt, 1, screenful);
            if (view.ScrollOffset.Y >= view.MaxOffset.Y) break;
            host.Wheel("UI/List/Viewport", -1);
            host.Step();
        }
        Assert.Equal(1500, seen.Count);
        Assert.NotNull(list.NodeOf(1499));
        Assert.Null(list.NodeOf(0));
    }

    [Fact]
    public void Entries_changed_under_the_nodes_show_after_a_refresh_and_a_shorter_list_gives_nodes_back()
    {
        var (host, view, list, source) = Build(100);
        list.ScrollTo(50);
        host.Step();
        Assert.Equal("50", list.NodeOf(50)!.GetComponent<Label>()!.Text);

        source.Items.Reverse();
        list.Refresh();
        Assert.Equal("49", list.NodeOf(50)!.GetComponent<Label>()!.Text);

        source.Items.RemoveRange(3, 97);
        list.Refresh();
        host.Step();
        Assert.Equal(0f, view.ScrollOffset.Y);
        Assert.Equal(["Row_99", "Row_98", "Row_97"], view.Content!.Children.Select(c => c.Name));
        // Scrolling to the middle and back built no nodes beyond a screenful; the rest went back to the pool.
        Assert.InRange(list.NodesBuilt, 3, 8);
        Assert.True(source.TakenBack >= list.NodesBuilt - 3);
    }
}

/*
 * Checks how nodes are found by slash-separated paths and how they keep their order under a
 * parent. BuildDialog supplies a small tree for the lookups on a node, and a registered scene
 * serves the lookups from the top level. Find answers null when something is missing, while Get
 * throws an exception whose message helps to locate the mistake.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class PathLookupTests
{
    /// <summary>
    /// The tree is returned unmounted, and most tests search it that way: lookup by path does not
    /// depend on a host.
    /// </summary>
    private static Node BuildDialog()
    {
        var dialog = new Node("NoticeDialog");
        var panel = dialog.AddChild("Panel");
        panel.AddChild("Top").AddChild("Title").AddComponent(new Label("错误"));
        panel.AddChild("Content").AddChild("Text");
        var bottom = panel.AddChild("Bottom");
        bottom.AddChild("Confirm").SetActive(false); // hidden nodes are still found
        return dialog;
    }

    /// <summary>
    /// Empty segments are skipped, so doubled or trailing slashes do no harm, and an empty path
    /// gives the node itself.
    /// </summary>
    [Theory]
    [InlineData("Panel/Top/Title", "Title")]
    [InlineData("Panel/Bottom/Confirm", "Confirm")]
    [InlineData("Panel//Content/", "Content")]
    [InlineData("", "NoticeDialog")]
    public void Find_walks_child_names(string path, string expected) =>
        Assert.Equal(expected, BuildDialog().Find(path)!.Name);

    /// <summary>
    /// The path breaks at the last, a middle and the first segment, and below a node that has no
    /// children.
    /// </summary>
    [Theory]
    [InlineData("Panel/Top/Close")]
    [InlineData("Panel/Middle/Text")]
    [InlineData("Missing")]
    [InlineData("Panel/Top/Title/Deeper")]
    public void Find_gives_null_for_a_missing_path(string path) => Assert.Null(BuildDialog().Find(path));

    [Fact]
    public void Get_names_path_failing_segment_and_node_searched()
    {
        var host = new HeadlessHost();
        var dialog = host.Mount(BuildDialog());
        // "Panel" is found and "Middle" is not, so the message must name the node where the search
        // stopped and list the children it does have.
        var e = Assert.Throws<NodePathException>(() => dialog.Get("Panel/Middle/Text"));
        Assert.Contains("\"Panel/Middle/Text\"", e.Message);
        Assert.Contains("no child \"Middle\"", e.Message);
        Assert.Contains("under \"NoticeDialog/Panel\"", e.Message);
        Assert.Contains("from \"NoticeDialog\"", e.Message);
        Assert.Contains("\"Top\", \"Content\", \"Bottom\"", e.Message); // what was there instead
    }

    [Fact]
    public void Typed_lookup_fails_clearly_when_the_component_is_missing()
    {
        var dialog = BuildDialog();
        Assert.Equal("错误", dialog.Get<Label>("Panel/Top/Title").Text);
        // The node exists here but carries no Label, and the typed Find treats that like a missing
        // path. The typed Get throws the same exception type for both.
        Assert.Null(dialog.Find<Label>("Panel/Content/Text"));
        var e = Assert.Throws<NodePathException>(() => dialog.Get<Button>("Panel/Top/Title"));
        Assert.Contains("has no Button", e.Message);
    }

    [Fact]
    public void Scene_lookup_starts_at_top_level_nodes()
    {
        var host = new HeadlessHost();
        host.App.Scenes.Register(0, "Main", () =>
        {
            var root = new Node("MainScene");
            root.AddChild("UI").AddChild("Layout").AddChild("TabContent");
            return root;
        });
        // Loading builds the tree from the registered function. Paths start below the scene's
        // root, so "MainScene" is left out, and "Layout" is not found because the search does not
        // look deeper for a first segment.
        host.App.Scenes.Load(0);
        Assert.Equal("TabContent", Scenes.Find("UI/Layout/TabContent")!.Name);
        Assert.Null(Scenes.Find("Layout/TabContent"));
        Assert.Throws<NodePathException>(() => Scenes.Get("UI/Nope"));
    }

    [Fact]
    public void Sibling_order_and_reparenting()
    {
        var host = new HeadlessHost();
        var root = host.Mount(new Node("R"));
        var a = root.AddChild("A");
        var b = root.AddChild("B");
        // Index 0 inserts in front of the existing children, where the calls without an index
        // append.
        var c = root.AddChild(new Node("C"), 0);
        Assert.Equal(["C", "A", "B"], root.Children.Select(n => n.Name));
        c.SetAsLastSibling();
        Assert.Equal(["A", "B", "C"], root.Children.Select(n => n.Name));
        a.SetParent(b);
        Assert.Equal(["B", "C"], root.Children.Select(n => n.Name));
        Assert.Equal("R/B/A", a.Path);
        // a already sits under b, so putting b under a would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(a)); // no cycles
    }
}

/*
 * Opens the combine dialog from the bag tab and checks that its recipe lines follow the bag. Each
 * line shows up to nine material slots, a result and a combine button; a mask covers whatever is
 * missing. Lines finds the current line nodes, and SlotsShown and SlotMasks turn a line into
 * arrays that can be compared. Combining replaces the line, so a test has to fetch it again
 * afterwards.
 */
using Engine.Scene;

namespace Game.Tests.Items;

public class CombineScreenTests : ItemScreenTestBase
{
    /// <summary>
    /// Runs after the base constructor and before the test itself, so the dialog, which is opened
    /// only later, lists the fixture recipes.
    /// </summary>
    public CombineScreenTests() => FixtureRecipes.Use(Global.db);

    private const string List = CombinePath + "/Panel/FormulaList/Scroll/Viewport/Content";

    [Fact]
    public void The_combine_button_of_the_bag_opens_the_list_of_every_recipe()
    {
        OpenBagTab();
        Host.Click(Bag + "/Ops/Left/Combine");

        Assert.True(Host.Get(CombinePath).ActiveSelf);
        var recipes = CombineRecipe.LoadAll(Global.db);
        Assert.Equal(recipes.Count, Lines().Count);
        Assert.Equal(recipes.Select(r => r.result.name), Lines().Select(l => ShownResult(l).name));
    }

    [Fact]
    public void A_recipe_line_marks_each_slot_by_the_count_in_the_bag_and_offers_combining_only_when_all_are_there()
    {
        Give(1, 2);
        OpenBagTab();
        Host.Click(Bag + "/Ops/Left/Combine");
        var line = Lines()[0];

        // A line has nine slot nodes whatever the recipe; one with three materials leaves the last
        // six hidden.
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false }, SlotsShown(line));
        // One 新手砍刀 fills the first of its two slots only.
        Assert.Equal(new[] { false, true, false }, SlotMasks(line, 3));
        Assert.True(line.Get("Formula/Result/Mask").ActiveSelf);
        Assert.False(line.Get("CombineBtn").ActiveSelf);
    }

    [Fact]
    public void Combining_consumes_the_materials_adds_the_result_to_the_bag_and_rebuilds_the_line()
    {
        var items = Give(1, 4, 1, 2);
        // The enhanced 新手砍刀 is used up as the second material and pays back the 80 diamonds
        // checked below. Items 1, 1 and 2 are consumed, so the bag ends with item 4 followed by
        // the new result.
        items[2].enhanceLevel = 1;
        OpenBagTab();
        Host.Click(Bag + "/Ops/Left/Combine");
        var line = Lines()[0];
        Assert.Equal(new[] { false, false, false }, SlotMasks(line, 3));
        Assert.False(line.Get("Formula/Result/Mask").ActiveSelf);

        Host.Click(Path(line) + "/CombineBtn");

        Assert.Equal(2, Items.Count);
        Assert.Same(items[1], Items[0]);
        var result = Items[1];
        Assert.Equal("粗铁回旋镖", result.name);
        Assert.Equal(Items, GridItems());
        Assert.Contains("获得了装备:粗铁回旋镖", FloatTexts());
        Assert.Contains("材料[新手砍刀]回收钻石80", FloatTexts());
        Assert.Equal(80, Global.userModel.diamond);
        var rebuilt = Lines()[0];
        // The old line node is replaced, not updated, so the masks must be read from the new one.
        Assert.NotSame(line, rebuilt);
        Assert.Equal(new[] { true, true, true }, SlotMasks(rebuilt, 3));
        Assert.False(rebuilt.Get("CombineBtn").ActiveSelf);
    }

    [Fact]
    public void The_marks_follow_the_bag_each_time_the_dialog_is_shown()
    {
        OpenBagTab();
        Host.Click(Bag + "/Ops/Left/Combine");
        Assert.False(Lines()[0].Get("CombineBtn").ActiveSelf);
        Host.Click(CombinePath + "/Panel/Top/Close");
        // Closing takes some time, so the dialog is given time to settle before it is checked as
        // hidden.
        SettleDialogs();
        Assert.False(Host.Get(CombinePath).ActiveSelf);

        // The materials arrive while the dialog is closed, so the button can only appear if
        // showing the dialog reads the bag again.
        Give(1, 1, 2);
        Host.Click(Bag + "/Ops/Left/Combine");

        Assert.True(Lines()[0].Get("CombineBtn").ActiveSelf);
    }

    /// <summary>
    /// Replaced lines stay among the children until their destruction is carried out; without this
    /// filter a rebuilt list would return old lines too.
    /// </summary>
    private List<Node> Lines() => Host.Get(List).Children.Where(c => !c.IsDestroyPending).ToList();

    private static Equipment ShownResult(Node line) => line.Get<ItemWithNameView>("Formula/Result/Item").equip!;

    /// <summary>
    /// The slot nodes are numbered from 1, so Item_1 becomes index 0 of the result; SlotMasks
    /// counts the same way.
    /// </summary>
    private static bool[] SlotsShown(Node line) =>
        Enumerable.Range(1, 9).Select(k => line.Get("Formula/Item_" + k).ActiveSelf).ToArray();

    private static bool[] SlotMasks(Node line, int count) =>
        Enumerable.Range(1, count).Select(k => line.Get("Formula/Item_" + k + "/Mask").ActiveSelf).ToArray();

    /// <summary>
    /// Node paths begin with the scene root, while Host.Click expects them without it.
    /// </summary>
    private static string Path(Node node) => node.Path.Replace("MainScene/", "");
}

/*
 * Checks the item templates and screens in two ways. Bare trees from Build are searched for the
 * expected child paths, components and starting visibility; trees mounted in the headless host
 * show how the item view reacts to a new item and to clicks. The constructor registers the
 * templates first, because Build instantiates by name whatever is not one of its three screens.
 * Dispose resets the engine's static state after each case.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Items;

/// <summary>Every item template and screen builds with the child paths its controller looks up, in its initial state.</summary>
public sealed class ItemTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ItemTemplateTests() => ItemTemplates.Register();

    /// <summary>
    /// Each row holds a name for Build, the paths that must start active and the paths that must
    /// start inactive. The flag checked is the node's own, not its parents': Formula/Item_9 is
    /// listed as hidden while Formula/Item_9/Mask beneath it is listed as shown.
    /// </summary>
    public static TheoryData<string, string[], string[]> Trees => new()
    {
        {
            EquipmentItemLayout.Path,
            new[] { "Image", "Image/ItemImg", "Name/Text" },
            new[] { "Image/ItemImg/Lock", "Image/Effect/EquipEnhanceEffect" }
        },
        { EquipDescTextLayout.Path, new[] { "Text" }, Array.Empty<string>() },
        {
            FormulaItemLayout.Path,
            new[] { "Formula/Result", "Formula/Result/Item/Image", "Formula/Result/Mask", "CombineBtn",
                    "Formula/Item_1/Mask", "Formula/Item_9/Mask", "Formula/Item_9/Item/Name/Text" },
            new[] { "Formula/Item_1", "Formula/Item_5", "Formula/Item_9" }
        },
        {
            "Bag",
            new[] { "Package/Viewport/Content", "Ops/Middle/ItemCount", "Ops/Right/SellAll", "Ops/Left/Combine", "Ops/Left/HeroEquipBtn", "Top" },
            new[] { "Top/HeroEquip" }
        },
        {
            "ItemInfo",
            new[] { "Mask", "Panel/Top/Name", "Panel/Top/Close", "Panel/BaseInfo/Content/EquipImage/ItemImg",
                    "Panel/BaseInfo/Content/Info/Level/Text", "Panel/BaseInfo/Content/Info/Quality/Text",
                    "Panel/BaseInfo/Content/Info/Enhance/Text", "Panel/BaseInfo/Content/Buttons/Enhance/Cost/Text",
                    "Panel/Price/Price/Text", "Panel/MainInfo", "Panel/Bottom/Lock/Text", "Panel/Bottom/Equip/Text", "Panel/Bottom/Sell" },
            new[] { "Panel/Bottom/Take" }
        },
        { "Combine", new[] { "Mask", "Panel/Top/Close", "Panel/FormulaList/Scroll/Viewport/Content" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Builds_with_its_paths_and_starts_with_these_hidden(string what, string[] shown, string[] hidden)
    {
        // A path that is missing from the tree fails the case too, so renaming a node in a layout
        // means changing its row here.
        var root = Build(what);
        foreach (var path in shown) Assert.True(root.Get(path).ActiveSelf, path + " should start shown");
        foreach (var path in hidden) Assert.False(root.Get(path).ActiveSelf, path + " should start hidden");
    }

    [Fact]
    public void The_item_view_template_carries_its_views_and_the_glow()
    {
        var root = Build(EquipmentItemLayout.Path);
        Assert.NotNull(root.GetComponent<ItemWithNameView>());
        Assert.NotNull(root.Get<ItemBaseView>("Image"));
        Assert.NotNull(root.Get<Glow>("Image/Effect/EquipEnhanceEffect"));
    }

    /// <summary>
    /// The rows fit a glow of 10 per level with a ceiling of 150: level 15 just reaches it, and
    /// level 149 stays there instead of giving 1490. At level 0 the glow node is off and its
    /// multiplier is not compared.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, 0f)]
    [InlineData(1, " +1", true, 10f)]
    [InlineData(15, " +15", true, 150f)]
    [InlineData(149, " +149", true, 150f)] // a late item's glow stays on its frame instead of covering the screen
    public void The_enhancement_mark_and_glow_follow_the_level(int level, string mark, bool glows, float multiplier)
    {
        var root = _host.Mount(Build(EquipmentItemLayout.Path));
        var view = root.RequireComponent<ItemWithNameView>();
        var item = new Equipment { name = "青铜匕首", imgName = "dagger", level = 10, enhanceLevel = level };

        // Assigning the item is the only trigger: mark, glow and name must all be up to date right
        // after it, with no host step between.
        view.equip = item;

        Assert.Equal(mark, root.Get<Label>("Image/Enhance").Text);
        Assert.Equal(glows, root.Get("Image/Effect/EquipEnhanceEffect").ActiveSelf);
        if (glows) Assert.Equal(multiplier, root.Get<Glow>("Image/Effect/EquipEnhanceEffect").StartSizeMultiplier);
        Assert.Equal("青铜匕首", root.Get<Label>("Name/Text").Text);
    }

    [Fact]
    public void A_click_calls_the_last_callback_given_and_nothing_without_one()
    {
        var root = _host.Mount(Build(EquipmentItemLayout.Path));
        // The click needs a rectangle to land on, so the mounted view is given a position and the
        // size of one cell.
        root.Transform.Place(100, 100, ItemLook.CellWidth, ItemLook.CellHeight);
        var view = root.RequireComponent<ItemWithNameView>();
        view.equip = new Equipment { name = "新手砍刀", imgName = "kitchen-knife" };
        var calls = new List<string>();

        // This click comes before any callback is set, so it must pass without an exception and
        // add nothing to the list.
        _host.Click("EquipmentItem/Image");
        view.OnClick(() => calls.Add("first"));
        view.OnClick(() => calls.Add("second"));
        _host.Click("EquipmentItem/Image");

        // One entry from two registrations shows that OnClick replaces the earlier callback; if it
        // added to it, "first" would be listed as well.
        Assert.Equal(new[] { "second" }, calls);
    }

    /// <summary>
    /// The three screens come from their own layout classes, the two dialogs under a throwaway
    /// parent node. Any other name is taken as a registered template path, so a mistyped screen
    /// name ends up in Instantiate.
    /// </summary>
    private static Node Build(string what) => what switch
    {
        "Bag" => BagViewLayout.Build(),
        "ItemInfo" => Shown(ItemInfoDialogLayout.Build(new Node("Dialog"))),
        "Combine" => Shown(CombineLayout.Build(new Node("Dialog"))),
        _ => Templates.Instantiate(what),
    };

    // Dialogs are built hidden; their own tree is what is checked here.
    private static Node Shown(Node dialog)
    {
        dialog.SetActive(true);
        return dialog;
    }

    public void Dispose() => EngineApp.ResetStatics();
}

using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Items;

/// <summary>
/// The real main scene in a headless host, a first game started by it, the fight stopped (so no
/// drop changes the bag behind the test's back) and the bag tab open. Items are given through the
/// notices the game itself uses.
/// </summary>
public abstract class ItemScreenTestBase : FreshGame
{
    public const string Bag = "UI/Layout/TabContent/Bag";
    public const string Grid = Bag + "/Package/Viewport/Content";
    public const string HeroEquip = Bag + "/Top/HeroEquip";
    public const string Info = "UI/Dialog/ItemInfo";
    public const string Confirm = "UI/Dialog/ConfirmDialog";
    public const string CombinePath = "UI/Dialog/Combine";

    protected readonly HeadlessHost Host;

    protected ItemScreenTestBase() : base(seed: 31)
    {
        Host = MainSceneHost.Start(clock: TimeManager.WebTime, notice: MainSceneHost.Notice.Left);
        Assert.True(Scene.Get<Main>("UI").session.StartupCompleted);
        Host.Get("UI/Dialog/Gonggao").SetActive(false);
        Host.Get("UI/Layout/Boss").SetActive(false);
    }

    protected Node Scene => Host.App.Scenes.CurrentRoot!;

    protected BagView BagScreen => Host.Get<BagView>(Bag);

    protected HeroEquipView HeroScreen => Host.Get<HeroEquipView>(HeroEquip);

    protected ItemInfoDialog InfoDialog => Host.Get<ItemInfoDialog>(Info);

    protected static Hero Own => HeroModel.heroList[0];

    protected static List<Equipment> Items => BagModel.equipmentList;

    /// <summary>Fresh drops of these rows, announced like boss drops.</summary>
    protected List<Equipment> Give(params int[] ids)
    {
        var list = new List<Equipment>();
        foreach (int id in ids)
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
            list.Add(item);
        }
        Host.Step();
        return list;
    }

    protected void OpenBagTab()
    {
        Host.Click("UI/Layout/BottomMenu/BagBtn");
        Assert.True(Host.Get(Bag).ActiveInHierarchy);
    }

    /// <summary>What the player sees of the bag: the items of the grid's live views, in order.</summary>
    protected List<Equipment> GridItems()
    {
        var list = new List<Equipment>();
        foreach (var view in BagScreen.shownViews) list.Add(view.equip!);
        // The nodes in sight show the same items, in the same order.
        var grid = Host.Get(Grid);
        var list2 = Host.Get<global::Engine.Widgets.VirtualList>(Grid);
        for (int k = 0; k < grid.ChildCount; k++)
            Assert.Same(list[list2.FirstShown + k], grid.GetChild(k).RequireComponent<ItemWithNameView>().equip);
        return list;
    }

    protected List<Equipment> WornShown()
    {
        var list = new List<Equipment>();
        foreach (var child in Host.Get(HeroEquip + "/Content/Equips").Children)
            if (!child.IsDestroyPending) list.Add(child.RequireComponent<ItemWithNameView>().equip!);
        return list;
    }

    /// <summary>Clicks the grid view of this item (scrolling it into sight first).</summary>
    protected void ClickInGrid(Equipment item)
    {
        var view = BagScreen.ViewOf(item) ?? throw new InvalidOperationException("no view for " + item.name);
        Host.App.UpdateLayout();
        BagScreen.ScrollTo(item);
        Host.Step();
        var scroll = Host.Get<ScrollView>(Bag + "/Package");
        scroll.ScrollOffset = new System.Numerics.Vector2(0, view.Node!.Transform.Rect.Y);
        Host.Step();
        ClickNode(view.Node!.Get("Image"));
    }

    /// <summary>Clicks at the centre of this node: every item view has the same name, so paths cannot tell them apart.</summary>
    protected void ClickNode(Node node)
    {
        Host.App.UpdateLayout();
        var rect = node.Transform.CanvasRect;
        Host.ClickAt(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>Puts a bag item on the hero shown, the way the player does: its dialog's equip button.</summary>
    protected void WearFromGrid(Equipment item)
    {
        ClickInGrid(item);
        Host.Click(Info + "/Panel/Bottom/Equip");
        SettleDialogs();
    }

    /// <summary>Closes the item dialog if a refusal left it open.</summary>
    protected void CloseInfoIfOpen()
    {
        if (!Host.Get(Info).ActiveSelf) return;
        Host.Click(Info + "/Panel/Top/Close");
        SettleDialogs();
    }

    /// <summary>Texts of the float messages now on screen, oldest first, then those waiting for room in the column.</summary>
    protected List<string> FloatTexts()
    {
        var list = new List<string>();
        foreach (var child in Host.Get("UI").Children)
            if (child.Name == "FloatMsg" && !child.IsDestroyed) list.Add(child.Get<Label>("Text").Text);
        if (Host.Get("UI").GetComponent<FloatMsgColumn>() is { } column) list.AddRange(column.Waiting);
        return list;
    }

    protected string Label(string path) => Host.Get<Label>(path).Text;

    /// <summary>Closing folds the dialog for 0.3 s; afterwards it is hidden.</summary>
    protected void SettleDialogs() => Host.StepSeconds(0.4f);
}

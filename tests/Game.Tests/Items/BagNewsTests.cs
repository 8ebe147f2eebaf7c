/*
 * Checks which bag items count as new, both in BagNews and by the mark on the item's view. Items
 * arrive as AddItem notices, one is opened by a click, and the app is quit and started again to
 * see what was saved. OpenBag has to run after each start, before the marks are read from the bag
 * screen.
 */
using Engine.Scene;

namespace Game.Tests.Items;

/// <summary>The bag's "new" marks across a restart: the items not opened yet stay marked, the opened one does not.</summary>
public sealed class BagNewsTests : UiTestBase
{
    private const string Bag = ItemScreenTestBase.Bag;

    /// <summary>
    /// Looked up at each use, so after a restart it gives the view of the new screen.
    /// </summary>
    private BagView BagScreen => Host.Get<BagView>(Bag);

    private void OpenBag()
    {
        // No fight: a drop would add an item the test did not give.
        Host.Get("UI/Layout/Boss").SetActive(false);
        Host.Click("UI/Layout/BottomMenu/BagBtn");
        Host.Step();
    }

    private Node MarkOf(Equipment item) => BagScreen.ViewOf(item)!.Node!.Get(NewMarkLayout.NodeName);

    private List<bool> MarksShown() => BagModel.equipmentList.Select(item => MarkOf(item).ActiveSelf).ToList();

    [Fact]
    public void A_restart_keeps_the_marks_of_the_items_not_opened_yet()
    {
        StartMainClosed();
        OpenBag();
        foreach (int id in new[] { 1, 2, 3 })
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        }
        Host.Step();
        var opened = BagModel.equipmentList[1];
        // The layout is brought up to date before the rectangle is read, or the click could miss
        // the item.
        Host.App.UpdateLayout();
        var rect = MarkOf(opened).Parent!.Get("Image").Transform.CanvasRect;
        Host.ClickAt(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Host.Step();
        Assert.Equal([true, false, true], MarksShown());
        Host.Quit();

        Restart();
        OpenBag();
        Assert.Equal([1, 2, 3], BagModel.equipmentList.Select(e => e.id));
        Assert.Equal([true, false, true], BagModel.equipmentList.Select(BagNews.IsNew));
        Assert.Equal([true, false, true], MarksShown());
    }

    [Fact]
    public void An_item_taken_off_a_hero_comes_back_unmarked()
    {
        StartMainClosed();
        var item = Global.db.GetEquipment(1);
        item.InitProps();
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        // Marked at first, so the last check shows a mark that went away and not one that was
        // missing all along.
        Assert.True(BagNews.IsNew(item));
        var hero = HeroModel.heroList[0];

        Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(hero, item));
        Assert.True(BagModel.TakeOff(hero, item));

        Assert.False(BagNews.IsNew(item));
    }
}

using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>
/// Every button the player can press on the main screen's tabs is big enough to hit (88 px tall at
/// least). The hero list is the exception: it shows four cards in the tall window and ten in the
/// wide one, so its bulk row and its cards' buttons are compact (as in the look target), but still
/// no smaller than <see cref="CompactMinHeight"/>.
/// </summary>
public sealed class ButtonSizeTests : UiTestBase
{
    private const float MinHeight = 88, CompactMinHeight = 48;
    private const string HeroPanel = "MainScene/UI/Layout/TabContent/Hero/";

    [Theory]
    [InlineData("HeroBtn")]
    [InlineData("BagBtn")]
    [InlineData("RecruitBtn")]
    [InlineData("ShopBtn")]
    [InlineData("BuildingBtn")]
    [InlineData("MenuBtn")]
    public void Each_tab_and_the_bars_around_it_have_no_small_buttons(string tab)
    {
        StartMainClosed();
        for (int id = 1; id <= 4; id++)
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        }
        Host.Click("UI/Layout/BottomMenu/" + tab);
        Host.Step();

        var small = new List<string>();
        foreach (var button in UI.Get("Layout").GetComponentsInChildren<Button>())
        {
            if (!button.Node.ActiveInHierarchy) continue;
            float height = button.Node.Transform.CanvasRect.Height;
            float least = button.Node.Path.StartsWith(HeroPanel, StringComparison.Ordinal) ? CompactMinHeight : MinHeight;
            if (height < least) small.Add($"{button.Node.Path} ({height:0} px)");
        }
        Assert.Empty(small);
    }
}

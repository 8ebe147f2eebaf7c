using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>No button of the game leads nowhere: every button of every tab and dialog is pressed once.</summary>
public sealed class NoDeadButtonTests : UiTestBase
{
    private readonly HashSet<string> _pressed = new();
    private readonly List<string> _dead = new();

    [Fact]
    public void No_button_of_any_screen_or_dialog_says_the_feature_is_not_open()
    {
        StartMainClosed();
        var user = Global.userModel;
        user.money = 1_000_000_000;
        user.diamond = 100_000;
        for (int id = 1; id <= 6; id++)
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        }
        BuildingModel.addBuilding();
        var built = BuildingModel.addBuilding();
        built.status = BuildingStatus.Built;
        built.type = BuildingType.Mine;
        built.level = 1;

        foreach (var tab in new[] { "HeroBtn", "BagBtn", "RecruitBtn", "ShopBtn", "BuildingBtn", "MenuBtn" })
        {
            Host.Click("UI/Layout/BottomMenu/" + tab);
            PressAllShown();
        }
        foreach (DialogType type in Enum.GetValues<DialogType>())
        {
            if (type == DialogType.HeroInfo) continue; // opened with a hero, below
            Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, type);
            PressAllShown();
        }
        DialogView.OpenHeroInfoDialog(HeroModel.heroList[0]);
        PressAllShown();
        if (BagModel.equipmentList.Count > 0) DialogView.OpenItemInfoDialog(BagModel.equipmentList[0], ItemInfoEntryType.Package);
        PressAllShown();
        Host.Click("UI/Layout/Info/Settings");
        PressAllShown();

        // The walk reached the screens that used to lead nowhere.
        foreach (var path in new[]
        {
            "Menu/" + MenuTab.ContentPath + "/BossTujian", "Menu/" + MenuTab.ContentPath + "/ZhuangbeiTujian",
            "Menu/" + MenuTab.ContentPath + "/Shuoming", "Building/Viewport/Content/buildItem_0", "Building/Viewport/Content/buildItem_1",
        })
            Assert.Contains("MainScene/UI/Layout/TabContent/" + path, _pressed);
        Assert.Contains("MainScene/UI/Dialog/BuildingUpgrade/Panel/Bottom/Upgrade", _pressed);
        Assert.Empty(_dead);
    }

    // Presses each shown button not pressed before, as long as new ones come up (a press may open a dialog).
    private void PressAllShown()
    {
        Host.Step();
        for (int pass = 0; pass < 6; pass++)
        {
            bool any = false;
            // What closes a dialog goes last, so the dialog's other buttons are pressed while it is open.
            var buttons = Host.Get("UI").GetComponentsInChildren<Button>().OrderBy(b => Closes(b.Node.Name)).ToList();
            foreach (var button in buttons)
            {
                var node = button.Node;
                if (node.IsDestroyed || node.IsDestroyPending || !node.ActiveInHierarchy || !button.Interactable) continue;
                if (!_pressed.Add(node.Path)) continue;
                any = true;
                int before = NotOpenShown();
                button.OnClick.Invoke();
                Host.Step();
                if (NotOpenShown() > before) _dead.Add(node.Path);
                // A restore or a restart loads the scene again: the walk goes on in the new one.
                if (UI.IsDestroyed || UI.IsDestroyPending) break;
            }
            if (!any) break;
        }
        Host.StepSeconds(3.2f); // let the float messages go
    }

    private int NotOpenShown() => FloatTexts().Count(t => t == DialogView.NotOpenYet);

    private static bool Closes(string name) => name is "Close" or "CloseBtn" or "Mask" or "Cancel";
}

/*
 * Presses something inside an open dialog and checks that the answering float message appears one
 * step later, on the canvas and painted after the dialog's own texts. The theory runs on a
 * headless host, once per press and window shape. Press opens the dialog, performs the named
 * action and returns the dialog's node name with the message to expect. The test then looks at the
 * node tree for the message and at the renderer's list of drawn texts for the painting order.
 */
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>A press inside an open dialog is answered at once, drawn over the dialog that asked.</summary>
public sealed class AnswersOverDialogsTests : SideTestBase
{
    private const string Day = "UI/Dialog/Qiandao/Panel/Scroll/Viewport/Content/";

    /// <summary>
    /// Pairs six press names with both window shapes, which gives 12 cases. A name added here also
    /// needs a case in Press, or it falls through to the confirm dialog there.
    /// </summary>
    public static TheoryData<string, bool> Presses()
    {
        var data = new TheoryData<string, bool>();
        foreach (var press in new[] { "empty code", "unknown code", "day not due", "copy", "building gold", "confirm" })
        {
            data.Add(press, false);
            data.Add(press, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_answer_to_a_press_in_a_dialog_shows_over_it_at_once(string press, bool wide)
    {
        var host = StartMainScene();
        // The notice board may open with the scene and would take the clicks meant for what lies
        // under it, so it is closed first.
        if (host.Get("UI/Dialog/Gonggao").ActiveSelf) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        if (wide) host.ResizeWindow(1280, 720);
        host.Step();
        var (dialog, expected) = Press(host, press);
        host.Step();

        Assert.True(host.Get("UI/Dialog/" + dialog).ActiveInHierarchy, "the dialog stays open");
        // Single fails on two messages as well as on none. A message already marked for
        // destruction is left out, since it can still be among the children.
        var msg = host.Get("UI").Children.Single(c => c.Name == "FloatMsg" && !c.IsDestroyPending);
        Assert.Equal(expected, msg.Get<Label>("Text").Text);
        Assert.True(msg.ActiveInHierarchy, "shown while the dialog is open");
        var rect = msg.Transform.CanvasRect;
        // Allows Y from 0 to the canvas height less the message's own height, so the whole message
        // has to fit vertically, not just its top edge.
        Assert.InRange(rect.Y, 0, EngineApp.CanvasHeight - rect.Height);
        // Drawn after every text of the dialog: nothing of it lies over the answer.
        var drawn = host.Renderer.DrawnTexts();
        // Empty and hidden labels are left out because they put no text on the screen to compare
        // with.
        var dialogTexts = host.Get("UI/Dialog/" + dialog).GetComponentsInChildren<Label>()
            .Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text).ToHashSet();
        int last = drawn.FindLastIndex(dialogTexts.Contains);
        // Without this check a dialog that drew nothing would give last = -1, and an answer drawn
        // at any index would pass the comparison below.
        Assert.True(last >= 0);
        Assert.True(drawn.LastIndexOf(expected) > last, "the answer is drawn over the dialog");
    }

    /// <summary>
    /// Returns the node name under UI/Dialog and the exact text expected. It leaves the final step
    /// to the caller, so "at once" means within one frame of the press.
    /// </summary>
    private (string Dialog, string Message) Press(HeadlessHost host, string press)
    {
        switch (press)
        {
            case "empty code":
                MainSceneHost.Open(host, DialogType.FuliDuihuan);
                host.Click("UI/Dialog/Fuli/Content/Button/Confirm");
                return ("Fuli", FuliRules.EmptyMessage);
            case "unknown code":
                MainSceneHost.Open(host, DialogType.FuliDuihuan);
                host.Type("UI/Dialog/Fuli/Content/InputField", "nope");
                host.Click("UI/Dialog/Fuli/Content/Button/Confirm");
                return ("Fuli", FuliRules.InvalidMessage);
            case "day not due":
                MainSceneHost.Open(host, DialogType.Qiandao);
                host.Click(Day + "Day3/Button");
                return ("Qiandao", QiandaoRules.RefuseMessage);
            case "copy":
                MainSceneHost.Open(host, DialogType.Gonggao);
                host.Click("UI/Dialog/Gonggao/" + Gonggao.CopyButtonPath);
                return ("Gonggao", Gonggao.CopiedMessage);
            // Sets up a built level 1 market and goes through the menu and the list as a player
            // would. The steps between the clicks let the tab, and then the dialog, come up before
            // their buttons are looked for.
            case "building gold":
                var plot = BuildingModel.addBuilding();
                plot.status = BuildingStatus.Built;
                plot.type = BuildingType.Market;
                plot.level = 1;
                host.Click("UI/Layout/BottomMenu/BuildingBtn");
                host.Step();
                host.Click("UI/Layout/TabContent/Building/Viewport/Content/buildItem_0");
                host.Step();
                host.Click("UI/Dialog/BuildingUpgrade/Panel/Bottom/Upgrade");
                return ("BuildingUpgrade", BuildingModel.NotEnoughGold);
            // The "confirm" press lands here. The message is raised directly while the question is
            // still unanswered, so the empty callback plays no part and the dialog stays open.
            default:
                DialogView.OpenConfirmDialog("出售所有", "一共出售3件物品", static () => { });
                host.Step();
                Util.ShowFloatMsg("当前包裹中没有可出售的物品");
                return ("ConfirmDialog", "当前包裹中没有可出售的物品");
        }
    }
}

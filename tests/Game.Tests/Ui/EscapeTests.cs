/*
 * Runs the main scene in a headless host and checks that Escape closes each dialog through a close
 * handler of the dialog's own. The constructor starts the host, Show opens one dialog by node name
 * and steps a frame, and the tests then press Escape and read the node's active flags. DialogNames
 * feeds the theory and is also compared with the children of the dialog layer, so a new dialog has
 * to be entered both there and in Show. Dispose forgets the host before the base class cleans up.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Window;

namespace Game.Tests.Ui;

/// <summary>Escape on every dialog of the main screen: each closes the way it declares, never by a guess.</summary>
public class EscapeTests : ComfortsTestBase
{
    private readonly HeadlessHost _host;

    public EscapeTests()
    {
        _host = MainSceneHost.Start(window: new HeadlessWindow());
    }

    private Node Dialog(string name) => MainSceneHost.Dialog(_host, name);

    /// <summary>
    /// Runs InitProps on the item from the database before handing it out, so the dialogs that show
    /// it get one whose properties have been set up.
    /// </summary>
    private static Equipment Item(int id)
    {
        var item = Global.db.GetEquipment(id);
        item.InitProps();
        return item;
    }

    /// <summary>
    /// The numbers are fixed and only the item list varies, one item per id: Reward(1, 2) carries
    /// two items.
    /// </summary>
    private static OfflineRewardResult Reward(params int[] ids) => new()
    {
        Numbers = new OfflineRewardNumbers(600, 1000, 2, 1000),
        Items = ids.Select(id => Item(id)).ToList(),
    };

    // How each dialog is brought up as the game brings it up.
    private void Show(string name)
    {
        // Names are those of the nodes, which can differ from the DialogType: ChangeBoss opens
        // with ChooseBoss and Fuli with FuliDuihuan. A name without a case throws, so an entry
        // added to DialogNames alone fails with its name in the message.
        switch (name)
        {
            case "OfflineReward": OfflineReward.PresentInScene(Reward(1, 2)); break;
            case "ConfirmDialog": DialogView.OpenConfirmDialog("提示", "确定吗？", () => { }); break;
            case "ItemInfo": DialogView.OpenItemInfoDialog(Item(1), ItemInfoEntryType.Package); break;
            case "HeroInfo": DialogView.OpenHeroInfoDialog(HeroModel.heroList[0]); break;
            case "NoticeDialog": MessageDialog.Show(Dialog("NoticeDialog"), "提示", "存档已修复"); break;
            case "SettingsDialog": SettingsDialog.Open(); break;
            case "SaveManager": SaveManagerDialog.Open(); break;
            case "Qiandao": MainSceneHost.Open(_host, DialogType.Qiandao); break;
            case "Gonggao": MainSceneHost.Open(_host, DialogType.Gonggao); break;
            case "ChangeBoss": MainSceneHost.Open(_host, DialogType.ChooseBoss); break;
            case "Thanks": MainSceneHost.Open(_host, DialogType.Thanks); break;
            case "Fuli": MainSceneHost.Open(_host, DialogType.FuliDuihuan); break;
            case "Combine": MainSceneHost.Open(_host, DialogType.Combine); break;
            case "BossTujian": MainSceneHost.Open(_host, DialogType.BossTujian); break;
            case "ZhuangbeiTujian": MainSceneHost.Open(_host, DialogType.ZhuangbeiTujian); break;
            case "Shuoming": MainSceneHost.Open(_host, DialogType.Shuoming); break;
            // The two building dialogs open through a dispatcher notification that carries the
            // building they are about.
            case "BuildingChoose": Dispatcher.Instance.SendNotification(NoticeType.DialogBuildingChoose, new Building { id = 1 }); break;
            case "BuildingUpgrade":
                Dispatcher.Instance.SendNotification(NoticeType.DialogBuildingUpgrade, new Building { id = 1, type = BuildingType.Mine, level = 1, status = BuildingStatus.Built });
                break;
            case RebirthDialogLayout.NodeName: RebirthDialog.Open(); break;
            case SoulShopDialogLayout.NodeName: SoulShopDialog.Open(); break;
            case AutomationDialogLayout.NodeName: AutomationDialog.Open(); break;
            case AchievementsDialogLayout.NodeName: AchievementsDialog.Open(); break;
            default: throw new ArgumentException("No way to show " + name);
        }
        // One frame passes here, so callers look at the dialog after the scene has processed the
        // opening.
        _host.Step();
    }

    /// <summary>
    /// The layer test sorts this list and the node names before comparing them, so the order is
    /// free but a missing, extra or doubled name fails.
    /// </summary>
    private static readonly string[] DialogNames =
    [
        "Qiandao", "Gonggao", "OfflineReward", "ChangeBoss", "Thanks", "Fuli", "Combine",
        "ConfirmDialog", "ItemInfo", "HeroInfo", "NoticeDialog", "SettingsDialog", "SaveManager",
        "BossTujian", "ZhuangbeiTujian", "Shuoming", "BuildingChoose", "BuildingUpgrade",
        RebirthDialogLayout.NodeName, SoulShopDialogLayout.NodeName, AutomationDialogLayout.NodeName, AchievementsDialogLayout.NodeName,
    ];

    public static TheoryData<string> AllDialogs => new(DialogNames);

    [Theory]
    [MemberData(nameof(AllDialogs))]
    public void Escape_closes_every_dialog(string name)
    {
        Show(name);
        // Checked before the key press, since a dialog that never opened would pass the closed
        // check below.
        Assert.True(Dialog(name).ActiveInHierarchy);

        _host.PressKey(Key.Escape);
        _host.StepSeconds(0.5f); // some fold away first

        Assert.False(Dialog(name).ActiveSelf);
        // The Escape that closes a dialog must not also count as a request to quit the game.
        Assert.Equal(0, _host.Platform.QuitRequests);
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("declares no close", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_dialog_of_the_layer_declares_its_close_and_the_table_above_names_them_all()
    {
        SettingsDialog.Open();
        SaveManagerDialog.Open();
        // Built at their first opening, like the two above.
        RebirthDialog.Open();
        SoulShopDialog.Open();
        AutomationDialog.Open();
        AchievementsDialog.Open();
        // Dialogs built on first opening are children of the layer only from then on; without the
        // calls above, their names would be missing from the comparison.
        _host.Step();
        var layer = _host.Get("UI/Dialog");
        var names = layer.Children.Select(c => c.Name).ToList();

        Assert.All(layer.Children, d => Assert.True(d.GetComponent<IEscapeHandler>() is not null, d.Name + " declares no close"));
        Assert.Equal(DialogNames.Order(), names.Order());
    }

    [Fact]
    public void Escape_on_the_offline_reward_clears_it_so_the_next_reward_shows_only_its_own_items()
    {
        // Three items first, then one: views left over from the first reward would make the count
        // below four instead of one.
        OfflineReward.PresentInScene(Reward(1, 2, 3));
        _host.Step();
        _host.PressKey(Key.Escape);
        _host.StepSeconds(0.5f);

        OfflineReward.PresentInScene(Reward(4));
        _host.Step();

        Assert.Single(Dialog("OfflineReward").RequireComponent<OfflineReward>().ItemViews);
    }

    [Fact]
    public void Escape_on_a_message_runs_what_its_button_runs()
    {
        int confirmed = 0;
        // The callback stands for the button's action; a count of exactly 1 rules out both a
        // silent close and a double run.
        MessageDialog.Show(Dialog("NoticeDialog"), "提示", "存档已修复", () => confirmed++);
        _host.Step();
        _host.PressKey(Key.Escape);
        Assert.Equal(1, confirmed);
    }

    public override void Dispose()
    {
        MainSceneHost.Forget();
        base.Dispose();
    }
}

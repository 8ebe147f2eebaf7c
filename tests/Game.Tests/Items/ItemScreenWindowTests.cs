/*
 * Renders four item screens through the main scene in a window and judges each picture by the
 * share of one node's area that is near an expected colour. The callback given to
 * MainSceneShot.Run begins a fresh game, loads the scene, stocks the bag and sets two scripted
 * steps: the first clears the way and opens the bag tab, the second brings up the screen under
 * test. The checks after Run use both the returned picture and the scene tree, reached through the
 * app kept in a local variable.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.Tests.Items;

/// <summary>
/// The item screens in the real window, on the real main scene: the full bag, the item dialog and
/// the combine dialog, each written as a screenshot (ITEM_SHOTS=dir keeps them).
/// </summary>
public class ItemScreenWindowTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the Guid gives every case its
    /// own folder. Game data goes here even when ITEM_SHOTS sends the pictures elsewhere, so
    /// pictures kept in another folder outlive Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "item-window-tests", Guid.NewGuid().ToString("N"));
    private string ShotDir => Environment.GetEnvironmentVariable("ITEM_SHOTS") ?? _dir;

    [WindowTheory]
    [InlineData("bag")]
    [InlineData("hero-equip")]
    [InlineData("item-info")]
    [InlineData("combine")]
    public void The_item_screens_draw_in_the_window(string screen)
    {
        string shot = Path.Combine(ShotDir, screen + ".png");
        // Set inside the callback, because the checks after Run need the scene to look up nodes.
        EngineApp? running = null;
        var picture = MainSceneShot.Run(new ShotWindow(shot, 60), app =>
        {
            FreshGame.Begin(Path.Combine(_dir, "data-" + screen), seed: 17);
            MainSceneHost.Load(app);
            var ui = app.Scenes.Get("UI");
            running = app;
            var script = ui.AddComponent(new FrameSteps());
            // Needs the game begun and the scene loaded: it reads Global.db and takes the first
            // entry of the hero list.
            var weapon = Stock(screen);

            script[1] = () =>
            {
                app.Scenes.Get("UI/Dialog/Gonggao").SetActive(false);
                var menu = app.Scenes.Get("UI/Layout/BottomMenu");
                menu.RequireComponent<BottomMenu>().SwitchTab(menu.Get("BagBtn"));
            };
            // The switch runs during setup and only the chosen lambda waits for its step, so an
            // unknown screen name throws here at once.
            script[3] = screen switch
            {
                "bag" => () => app.Scenes.Get("UI/Layout/TabContent/Bag/Package").RequireComponent<ScrollView>().ScrollOffset = new(0, 1400),
                "hero-equip" => () => app.Scenes.Get("UI/Layout/TabContent/Bag/Ops/Left/HeroEquipBtn").RequireComponent<Toggle>().IsOn = true,
                "item-info" => () => DialogView.OpenItemInfoDialog(weapon, ItemInfoEntryType.Package),
                "combine" => () => Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Combine),
                _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen"),
            };
        });

        Assert.Equal((720, 1280), picture.Size);
        var ui = running!.Scenes.Get("UI");
        Assert.True(ui.Get("Layout/TabContent/Bag").ActiveSelf);
        // What only this screen draws, in the picture: the switch lit gold on the hero equipment, white
        // item frames filling the bag, the dialog's gold enhance button, the combine dialog's slate over the boss.
        var switchButton = ui.Get("Layout/TabContent/Bag/Ops/Left/HeroEquipBtn");
        // The last value is the smallest share of the node's area that must be near the colour.
        // The default arm can only mean "combine", since the switch above throws for other names.
        var (node, colour, least) = screen switch
        {
            "bag" => (ui.Get("Layout/TabContent/Bag/Package"), Color.White, 0.05),
            "hero-equip" => (switchButton, UiTheme.Gold, 0.6),
            "item-info" => (ui.Get("Dialog/ItemInfo/Panel/BaseInfo/Content/Buttons/Enhance"), UiTheme.Gold, 0.6),
            _ => (ui.Get("Layout/Boss/DisplayArea/HP"), UiTheme.Panel, 0.5),
        };
        double seen = picture.FractionNear(node, colour);
        Assert.True(seen >= least, $"{node.Path}: {seen:P0} near {colour}, expected at least {least:P0}");
        // The same button must be at least 60% gold in the hero-equip case and under 10% here,
        // which tells the two switch states apart.
        if (screen == "bag") Assert.True(picture.FractionNear(switchButton, UiTheme.Gold) < 0.1, "the bag shows with the hero equipment switch lit");
    }

    // A bag grown over some play: enhanced and locked pieces, a worn set, and materials for recipes.
    private static Equipment Stock(string screen)
    {
        // The fixed seed repeats the same draws on each run. An extra draw in the loop below would
        // shift all the later ones.
        var rng = new Random(3);
        Equipment Make(int id, int enhance = 0, bool locked = false)
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            // A request above the maximum for the item's level is cut down to that maximum, so
            // callers may ask for any number.
            item.enhanceLevel = Math.Min(enhance, Util.QueryMaxEnhanceLevel(item.level));
            item.isLock = locked;
            return item;
        }
        var weapon = Make(31, 7, locked: true);
        var own = HeroModel.heroList[0];
        own.upgrede(30);
        foreach (var id in new[] { 26, 27, 36 }) { var worn = Make(id, 3); BagModel.AddItem(worn); BagModel.Wear(own, worn); }
        BagModel.AddItem(weapon);
        foreach (var id in new[] { 1, 1, 2, 6, 6, 7, 8, 9, 10, 13, 23 }) BagModel.AddItem(Make(id));
        int target = screen == "combine" ? 40 : Define.MaxGridCount;
        // Ids run from 1 to 75, as the upper bound of Next is exclusive. One item in four on
        // average asks for enhancement 1 to 11, one in nine is locked. The loop ends only if
        // AddItem keeps raising the count up to the target.
        while (BagModel.equipmentList.Count < target)
            BagModel.AddItem(Make(rng.Next(1, 76), rng.Next(4) == 0 ? rng.Next(1, 12) : 0, rng.Next(9) == 0));
        return weapon;
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        // Deletion is best effort: a folder that is missing or still in use raises an IOException,
        // which must not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

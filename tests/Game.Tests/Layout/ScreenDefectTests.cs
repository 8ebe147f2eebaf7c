/*
 * Drives the main screen as a player would, through clicks and typing on node paths, and checks
 * both what the screen shows and what the models hold. The constructor starts a seeded game,
 * closes the notice dialog and stocks the game; the tests then open a tab or dialog, act, and step
 * the host so that the scene can catch up before they look. Heroes, bag items and user data live
 * in static models that the test and the scene share, so Dispose calls ShapeGame.Forget after each
 * case.
 */
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Layout;

/// <summary>Faults a player met on screen, each put right: the notch layout, the wearer of 装备, folding dialogs, save import.</summary>
public sealed class ScreenDefectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no test sees a scene left by
    /// another.
    /// </summary>
    private readonly HeadlessHost _host;

    /// <summary>
    /// ShapeGame.Begin comes before the host starts, since the scene reads the static game as it
    /// loads. The tests take heroList[2] and equipmentList[0] without checking, so the stocked game
    /// must hold at least three heroes and one item.
    /// </summary>
    public ScreenDefectTests()
    {
        ShapeGame.Begin("screen-defects", 13);
        _host = MainSceneHost.Start(clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        _host.Get("UI/Dialog/Gonggao").SetActive(false);
        ShapeStage.Stock();
        _host.Step();
    }

    /// <summary>
    /// Turns the notch layout on from the menu, then clicks the gear in the shifted top bar. The
    /// boss's hit points serve as a probe: if the click also reached the boss, they would drop.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_notch_layout_on_the_top_bar_moves_down_and_takes_its_own_clicks(bool wide)
    {
        if (wide) _host.ResizeWindow(1200, 675);
        var menu = _host.Get<BottomMenu>("UI/Layout/BottomMenu");
        menu.SwitchTab(_host.Get("UI/Layout/BottomMenu/MenuBtn"));
        _host.Step();
        _host.Click("UI/Layout/TabContent/Menu/Panel/MenuList/Viewport/Content/LiuHaiPing");
        Assert.True(Global.userModel.isOpenLiuHaiPing);
        var boss = Global.bossModel.curBossInfo!;
        BigNum hp = boss.hp;
        var info = _host.Get("UI/Layout/Info").Transform.CanvasRect;
        // The last argument is a precision of one decimal place, not a tolerance of 1.
        Assert.Equal(Util.NotchShift, info.Y, 1); // moved down by the notch offset, the boss panel below it

        Global.bossModel.curBossInfo!.hp = hp; // heroes' strikes aside, only a click could lower it now
        _host.Click("UI/Layout/Info/Settings");
        Assert.True(_host.Find("UI/Dialog/SettingsDialog")?.ActiveSelf == true, "the gear opened the settings");
        Assert.Equal(hp, boss.hp);
    }

    /// <summary>
    /// The first path is where the rates stand in the starting shape, the second where they stand
    /// once the window has turned. The test begins in one shape and ends in the other, so both
    /// directions of the change are covered.
    /// </summary>
    [Theory]
    [InlineData(false, "UI/Layout/Boss/DisplayArea/Rates", "UI/Layout/Info/Rates")]
    [InlineData(true, "UI/Layout/Info/Rates", "UI/Layout/Boss/DisplayArea/Rates")]
    public void The_wide_top_bar_shows_the_rates_the_tall_boss_panel_shows(bool wide, string shown, string hidden)
    {
        if (wide) _host.ResizeWindow(1200, 675);
        _host.StepSeconds(0.6f);

        string rates = _host.Text(shown);
        // Two spaces part the figures. Inside the brackets the dot is a literal decimal point, and
        // 万 and 亿 are the units for ten thousand and a hundred million.
        Assert.Matches("^秒伤 [0-9.万亿]+  金币/秒 [0-9.万亿]+$", rates);
        Assert.True(_host.Get(shown).ActiveInHierarchy);
        Assert.False(_host.Get(hidden).ActiveInHierarchy, "the same figures twice");

        if (wide) _host.ResizeWindow(540, 960);
        else _host.ResizeWindow(1200, 675);
        _host.StepSeconds(0.6f);
        Assert.True(_host.Get(hidden).ActiveInHierarchy && !_host.Get(shown).ActiveInHierarchy, "after the window turned");
        // Both labels must give the same text, so this also relies on the rates staying the same
        // while the window turns.
        Assert.Equal(rates, _host.Text(hidden));
    }

    [Fact]
    public void The_wearer_list_finds_a_hero_by_name_and_equip_puts_the_item_on_that_one()
    {
        _host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(_host.Get("UI/Layout/BottomMenu/BagBtn"));
        _host.Step();
        var heroes = HeroModel.heroList;
        // Set before the dialog opens, because the dialog first names the equip view's hero. A
        // hero other than the one sought makes the later change visible.
        _host.Get<HeroEquipView>(HeroEquipView.ScenePath).hero = heroes[2];
        var item = BagModel.equipmentList[0];
        DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Package);
        _host.Step();
        // A local function, so that each call reads the label afresh.
        string Wearer() => _host.Text("UI/Dialog/ItemInfo/Panel/Wearer");
        Assert.Equal(string.Format(ItemInfoDialog.WearerFormat, heroes[2].name), Wearer()); // unchanged until the player picks
        Assert.Null(_host.Find("UI/Dialog/ItemInfo/Panel/WearerNext")); // no stepping one hero at a time

        const string list = "UI/Dialog/ItemInfo/Panel/WearerList";
        _host.Click("UI/Dialog/ItemInfo/Panel/Wearer");
        // The last of the roster, so it differs from heroes[2] and would be a long way off by
        // stepping.
        var sought = heroes[^1];
        _host.Type(list + "/Search", sought.name);
        _host.Step();
        var rows = _host.Get(list + "/Scroll/Viewport/Content");
        // The search matches part of a name, so heroes sharing the sought name are expected too.
        // Rows are named by hero id, which tells such namesakes apart.
        var expected = heroes.Where(h => h.name.Contains(sought.name)).Select(h => h.id.ToString()).ToList();
        // Rows of the earlier, unfiltered list may still be children while they wait to be
        // destroyed, so they are left out.
        Assert.Equal(expected, rows.Children.Where(r => !r.IsDestroyPending).Select(r => r.Name));
        // If the name matched the whole roster, a search that filtered nothing would pass the
        // comparison above.
        Assert.True(expected.Count < heroes.Count, "the search left some heroes out");

        _host.Click(list + "/Scroll/Viewport/Content/" + sought.id);
        Assert.Equal(string.Format(ItemInfoDialog.WearerFormat, sought.name), Wearer());
        _host.Click("UI/Dialog/ItemInfo/Panel/Bottom/Equip");
        _host.StepSeconds(0.5f);
        // Wearing is recorded twice, as a hero id on the item and as an entry in the hero's
        // equipment; both must name the sought hero, and the first wearer must not hold the item.
        Assert.Equal(sought.id, item.equipToHero);
        Assert.Contains(item, sought.equipments);
        Assert.DoesNotContain(item, heroes[2].equipments);
    }

    /// <summary>
    /// Picks a wearer straight from the unfiltered list, without a search, in both shapes of the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_the_wearer_lists_the_roster_and_the_hero_picked_there_gets_the_item(bool wide)
    {
        if (wide) _host.ResizeWindow(1200, 675);
        _host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(_host.Get("UI/Layout/BottomMenu/BagBtn"));
        _host.Step();
        var heroes = HeroModel.heroList;
        var item = BagModel.equipmentList[0];
        DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Package);
        _host.Step();
        const string list = "UI/Dialog/ItemInfo/Panel/WearerList";
        Assert.False(_host.Get(list).ActiveSelf);

        _host.Click("UI/Dialog/ItemInfo/Panel/Wearer");
        var rows = _host.Get(list + "/Scroll/Viewport/Content");
        // The rows follow the order of heroList and stop at MaxWearerRows, so heroes[2] has a row
        // to click only while that limit is at least 3.
        Assert.Equal(heroes.Take(ItemInfoDialog.MaxWearerRows).Select(h => h.id.ToString()), rows.Children.Select(r => r.Name));
        // Each hero with its attack and what the item would take the place of (a hero with a slot free: nothing).
        Assert.True(heroes[2].equipments.Count < Define.MaxHeroEquipmentNum);
        // The text ends in 空位 only for a hero with a free slot, which is why the slot count is
        // asserted first.
        Assert.Equal($"{heroes[2].name}  Lv.{heroes[2].level}  攻击 {Util.ToChinaNumber(heroes[2].attack)}  空位",
            _host.Text(list + "/Scroll/Viewport/Content/" + heroes[2].id + "/Text"));
        var panel = _host.Get("UI/Dialog/ItemInfo/Panel").Transform.CanvasRect;
        var shown = _host.Get(list).Transform.CanvasRect;
        Assert.True(shown.X >= panel.X && shown.Right <= panel.Right && shown.Y >= panel.Y && shown.Bottom <= panel.Bottom, "inside the dialog");

        _host.Click(list + "/Scroll/Viewport/Content/" + heroes[2].id);
        // Picking a row both closes the list and changes the wearer; the item itself moves only on
        // the press of Equip.
        Assert.False(_host.Get(list).ActiveSelf);
        Assert.Equal(string.Format(ItemInfoDialog.WearerFormat, heroes[2].name), _host.Text("UI/Dialog/ItemInfo/Panel/Wearer"));
        _host.Click("UI/Dialog/ItemInfo/Panel/Bottom/Equip");
        _host.StepSeconds(0.5f);
        Assert.Equal(heroes[2].id, item.equipToHero);
    }

    /// <summary>
    /// Covers the path without the wearer list: the hero set on the equip view is named by the
    /// dialog, and Equip uses that same hero.
    /// </summary>
    [Fact]
    public void The_item_dialog_of_the_bag_names_the_hero_that_equip_puts_it_on()
    {
        _host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(_host.Get("UI/Layout/BottomMenu/BagBtn"));
        _host.Step();
        var equipView = _host.Get<HeroEquipView>(HeroEquipView.ScenePath);
        equipView.hero = HeroModel.heroList[2];
        var item = BagModel.equipmentList[0];
        DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Package);
        _host.Step();
        Assert.Equal(string.Format(ItemInfoDialog.WearerFormat, HeroModel.heroList[2].name), _host.Text("UI/Dialog/ItemInfo/Panel/Wearer"));

        _host.Click("UI/Dialog/ItemInfo/Panel/Bottom/Equip");
        _host.StepSeconds(0.5f);
        Assert.Equal(HeroModel.heroList[2].id, item.equipToHero);
    }

    [Fact]
    public void A_dialog_opened_again_while_it_folds_away_stays_open_and_its_dim_never_folds()
    {
        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Combine);
        _host.Step();
        var combine = _host.Get("UI/Dialog/Combine");
        // Measured while the dialog is open, as the reference for the width during the fold.
        float fullWidth = combine.Get("Mask").Transform.CanvasRect.Width;
        _host.Click("UI/Dialog/Combine/Panel/Top/Close");
        // Short enough to land in the middle of the fold; a longer wait would let it finish, and
        // the dialog would no longer be caught while closing.
        _host.StepSeconds(0.15f);
        var mask = combine.Get("Mask");
        Assert.Equal(fullWidth, mask.Transform.CanvasRect.Width, 1); // the dim covers the whole screen while folding
        Assert.True(mask.RequireComponent<Image>().Color.A < UiTheme.Dim.A, "the dim fades instead");

        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Combine);
        // Long enough for the interrupted fold to have run out, so a leftover closing step would
        // have hidden the dialog by now.
        _host.StepSeconds(0.6f);
        Assert.True(combine.ActiveSelf, "reopened mid-fold, it stays");
        // The panel must end unturned and the dim at its full colour, with nothing left over from
        // the half-played fold.
        Assert.Equal(System.Numerics.Vector3.Zero, combine.Get("Panel").Transform.LocalEulerAngles);
        Assert.Equal(UiTheme.Dim, mask.RequireComponent<Image>().Color);
    }

    [Fact]
    public void Importing_a_file_that_is_not_there_says_so_without_asking_to_replace_the_save()
    {
        var dialog = SaveManagerDialog.Open()!;
        _host.Step();
        // The random GUID makes sure that no such file exists on the machine running the test.
        string missing = Path.Combine(Path.GetTempPath(), "no-such-save-" + Guid.NewGuid().ToString("N") + ".save");
        _host.Type("UI/Dialog/SaveManager/Panel/Import/Path", missing);
        _host.Click("UI/Dialog/SaveManager/Panel/Import/Button");
        // The path is checked before the question is asked, so the confirm box must stay hidden
        // and the reason appear in the dialog's status.
        Assert.False(_host.Get("UI/Dialog/SaveManager/Confirm").ActiveSelf, "asked to replace the save");
        Assert.Contains("找不到文件", dialog.Status);
    }

    [Fact]
    public void A_price_the_player_cannot_pay_yet_stays_readable_on_the_greyed_button()
    {
        // A card of its own, as the hero list builds it, so no other card of the scene is picked by its name.
        var card = HeroItemLayout.BuildHeroItem();
        card.AddComponent(new HeroView { hero = HeroModel.heroList[0] });
        _host.Mount(card);
        _host.Step();
        var button = card.Get<LongPressButton>("Upgrade/Button");
        var price = card.Get<global::Engine.Widgets.Label>("Upgrade/Text");
        Global.userModel.money = 0; // so the card's own affordability check keeps it greyed
        // The caption's colour is updated as the scene steps, so a step must lie between changing
        // the button and reading the price.
        button.Interactable = false;
        _host.Step();
        Assert.Equal(ReadableCaption.OnGrey, price.Color);
        // The money is still 0 here, so the colour is shown to follow the button's state and not
        // the player's purse.
        button.Interactable = true;
        _host.Step();
        Assert.Equal(UiTheme.TextOnGold, price.Color);
    }

    public void Dispose() => ShapeGame.Forget();
}

/*
 * Checks the main scene's top bar, bottom tabs and menu tab by clicking through the host and
 * reading labels and active flags. Most tests start the scene with StartMainClosed, change the
 * user model or press a button, and compare what is shown. Two tests build small node trees of
 * their own instead: one for a tab bar with two panels of the same name, one for the panel switch.
 * ShownPanels joins the names of the visible panels, so a single comparison also catches a panel
 * that should be hidden.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>The top bar, the bottom tabs, the menu tab and the panel switch, in the real main scene.</summary>
public sealed class MenuTests : UiTestBase
{
    /// <summary>
    /// ShownPanels lists names in this order, so expected strings such as "Hero,Bag" must follow
    /// it.
    /// </summary>
    private static readonly string[] Panels = { "Hero", "Bag", "Recruit", "Shop", "Building", "Menu" };

    [Fact]
    public void Every_menu_button_has_a_picture_of_its_own_and_none_is_a_buildings()
    {
        // OfType drops the null of a building type that has no icon, leaving only real names in
        // the set.
        var buildings = Enum.GetValues<BuildingType>().Select(BuildingLayout.IconOf).OfType<string>().ToHashSet();
        var icons = MenuTabLayout.Buttons.Select(b => b.Icon).ToList();
        Assert.Equal(icons.Count, icons.Distinct().Count());
        Assert.All(MenuTabLayout.Buttons, b => Assert.False(buildings.Contains(b.Icon), $"{b.Caption} shows a building's picture"));
        Assert.All(icons, icon => Assert.True(File.Exists(Game.Tests.Support.AssetFiles.PngFor(icon)), icon));
    }

    private string ShownPanels() => string.Join(",", Panels.Where(p => Shown("UI/Layout/TabContent/" + p)));

    [Fact]
    public void The_gold_label_shows_the_total_after_every_change_earnings_and_payments_alike()
    {
        StartMainClosed();
        // The amounts add up from step to step: 9999 + 2346 = 12345 reads 1.23万, and taking 2345
        // off leaves 10000, or 1.00万. The last step adds 1 to long.MaxValue, where a wrap to a
        // negative total would show in the label.
        var user = Global.userModel;
        // (change, how it happens, gold label after)
        (long Amount, bool ByStrike, string Expected)[] steps =
        {
            (0, false, "0"),
            (9999, true, "9999"),
            (2346, true, "1.23万"),
            (-2345, false, "1.00万"),
            (1_230_000_000, false, "12.30亿"),
            (-1_230_010_000, false, "0"),
            (long.MaxValue, false, Util.ToChinaNumber(long.MaxValue)),
            (1, true, Util.ToChinaNumber(long.MaxValue)),
        };
        foreach (var (amount, byStrike, expected) in steps)
        {
            // Strikes earn gold through the BossHurt notification, other changes go straight to
            // addMoney; the label must follow both routes.
            if (byStrike) Dispatcher.Instance.SendNotification(NoticeType.BossHurt, new AttackInfo { num = amount });
            else user.addMoney(amount);
            Assert.Equal(expected, Host.Text("UI/Layout/Info/Money/Text"));
            // Compares with the model's own total too, so a label that kept a separate sum would
            // be caught when it drifts.
            Assert.Equal(Util.ToChinaNumber(user.money), Host.Text("UI/Layout/Info/Money/Text"));
        }
    }

    [Theory]
    [InlineData(new long[] { 5000 }, "5000")]
    [InlineData(new long[] { 60000, -100 }, "5.99万")]
    [InlineData(new long[] { 300, -300 }, "0")]
    public void The_diamond_label_shows_the_total(long[] changes, string expected)
    {
        StartMainClosed();
        // The changes add up before the label is read: 60000 - 100 = 59900, shown as 5.99万.
        foreach (long change in changes) Global.userModel.addDiamond(change);
        Assert.Equal(expected, Host.Text("UI/Layout/Info/Diamond/Text"));
    }

    [Fact]
    public void The_top_bar_shows_the_loaded_totals_at_start()
    {
        StartMainClosed();
        Global.userModel.addMoney(123456);
        Global.userModel.addDiamond(88);
        // Quitting before the restart means the labels of the second run show what was loaded, not
        // what was still in memory.
        Host.Quit();

        Restart();
        // 123456 is 12.3456万, rounded to two decimals.
        Assert.Equal("12.35万", Host.Text("UI/Layout/Info/Money/Text"));
        Assert.Equal("88", Host.Text("UI/Layout/Info/Diamond/Text"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_local_clock_is_marked_only_when_the_game_uses_it(bool local)
    {
        // The clock has to be swapped before the scene starts.
        if (local) ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        StartMainClosed();
        Assert.Equal(local, Shown("UI/Layout/Info/ClockMark"));
        // The mark carries its text even while hidden; only its visibility depends on the clock.
        Assert.Equal("本地时间", Host.Text("UI/Layout/Info/ClockMark"));
    }

    [Theory]
    [InlineData("UI/Layout/Info/Settings")]
    [InlineData("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/Settings")]
    public void The_settings_dialog_opens_from_the_top_bar_and_the_menu_and_escape_closes_it(string button)
    {
        StartMainClosed();
        // Opens the menu tab for both cases: the menu's button needs it to be clickable, and the
        // top bar's button works from any tab.
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click(button);
        Host.Step();
        Assert.True(Shown("UI/Dialog/" + SettingsDialogLayout.NodeName));

        Host.PressKey(global::Engine.Input.Key.Escape);
        Host.StepSeconds(0.5f);
        Assert.False(Shown("UI/Dialog/" + SettingsDialogLayout.NodeName));
    }

    [Fact]
    public void The_hero_tab_is_shown_and_marked_at_start()
    {
        StartMainClosed();
        Assert.Equal("Hero", ShownPanels());
        Assert.True(Shown("UI/Layout/BottomMenu/HeroBtn/Selected"));
        // The selected tab is marked twice, by its Selected node and by the gold colour of its
        // caption.
        Assert.Equal(UiTheme.Gold, Host.Get<Label>("UI/Layout/BottomMenu/HeroBtn/Text").Color);
    }

    [Theory]
    [InlineData("BagBtn", "Bag")]
    [InlineData("RecruitBtn", "Recruit")]
    [InlineData("ShopBtn", "Shop")]
    [InlineData("BuildingBtn", "Building")]
    [InlineData("MenuBtn", "Menu")]
    [InlineData("HeroBtn", "Hero")]
    public void A_tab_button_shows_its_panel_alone_and_is_marked_whatever_was_shown_before(string button, string panel)
    {
        StartMainClosed();
        // Three different tabs come first, so the button is tried from another panel and, for
        // three of the cases, also when its own panel is already shown.
        foreach (var before in new[] { "MenuBtn", "BagBtn", "HeroBtn" })
        {
            Host.Click("UI/Layout/BottomMenu/" + before);
            Host.Click("UI/Layout/BottomMenu/" + button);
            Assert.Equal(panel, ShownPanels());
            // Gathers all marked buttons, so a mark left on the previous tab fails the comparison.
            var marked = Host.Get("UI/Layout/BottomMenu").Children.Where(c => c.Get("Selected").ActiveSelf).Select(c => c.Name);
            Assert.Equal(new[] { button }, marked);
        }
    }

    [Theory]
    [InlineData("Nothing", "")]
    [InlineData("HeroBagBtn", "Hero,Bag")]
    [InlineData("hero", "")]
    public void A_button_name_shows_every_panel_it_contains_and_no_other(string buttonName, string expected)
    {
        StartMainClosed();
        // SwitchTab goes by the name of the node it is given. A panel is shown when that name
        // contains its own, with case counting: "HeroBagBtn" holds Hero and Bag, "hero" holds
        // neither. A new panel whose name is part of another button's name would therefore open
        // with it.
        Host.Get<BottomMenu>("UI/Layout/BottomMenu").SwitchTab(new Node(buttonName));
        Assert.Equal(expected, ShownPanels());
    }

    [Fact]
    public void Two_tab_panels_of_one_name_are_refused()
    {
        Host = new HeadlessHost();
        // A minimal scene with just the nodes the tab bar needs, plus a second Hero panel.
        Host.App.Scenes.Register(7, "Broken", () =>
        {
            var scene = new Node("Scene");
            var layout = scene.AddChild("UI").AddChild("Layout");
            var tabs = layout.AddChild("TabContent");
            tabs.AddChild("Hero");
            tabs.AddChild("Hero");
            layout.AddChild("BottomMenu").AddComponent<BottomMenu>();
            return scene;
        });
        Host.App.Scenes.Load(7);
        // Load does not fail by itself; the scene is built during the step. The error arrives
        // wrapped, so the panel's name is looked for in the inner exception.
        var e = Assert.Throws<InvalidOperationException>(() => Host.Step());
        Assert.Contains("Hero", e.InnerException!.Message);
    }

    // (menu button, dialog expected to open or null, float message expected or null)
    public static TheoryData<string, string?, string?> MenuButtons => new()
    {
        { "Qiandao", "Qiandao", null },
        { "Gonggao", "Gonggao", null },
        { "BossTujian", "BossTujian", null },
        { "ZhuangbeiTujian", "ZhuangbeiTujian", null },
        { "Shuoming", "Shuoming", null },
        { "FuliDuihuan", "Fuli", null },
        { "Thanks", "Thanks", null },
    };

    /// <summary>
    /// The button and the dialog can have different names: FuliDuihuan opens Fuli.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void Each_menu_button_opens_its_dialog(string button, string? dialog, string? message)
    {
        StartMainClosed();
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/" + button);

        // Goes through the listed dialogs rather than just the expected one, so a button that
        // opens a second dialog fails.
        foreach (var d in new[] { "Qiandao", "Gonggao", "OfflineReward", "ChangeBoss", "Thanks", "Fuli", "Combine", "BossTujian", "ZhuangbeiTujian", "Shuoming" })
            Assert.Equal(d == dialog, Shown("UI/Dialog/" + d));
        Assert.Equal(message is null ? Array.Empty<string>() : new[] { message }, FloatTexts());
    }

    [Fact]
    public void Pressing_the_instructions_over_an_open_dialog_shows_them_instead()
    {
        StartMainClosed();
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/Thanks");
        // The open dialog covers the menu; the button is pressed the way a screen behind it would be.
        Host.Get<Button>("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/Shuoming").OnClick.Invoke();

        // Opening the instructions closes the dialog that was in front, so the two never stand
        // open together here.
        Assert.False(Shown("UI/Dialog/Thanks"));
        Assert.True(Shown("UI/Dialog/Shuoming"));
        Assert.Empty(FloatTexts());
    }

    [Fact]
    public void The_arrow_keys_turn_the_instructions_pages_within_their_first_and_last()
    {
        StartMainClosed();
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Host.Click("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/Shuoming");
        var guide = Host.Get<Shuoming>("UI/Dialog/Shuoming");
        Assert.Equal(0, guide.page);

        // Pages count from 0, so Left on the first page must leave it at 0 instead of going to -1
        // or round to the last.
        Host.PressKey(global::Engine.Input.Key.Left);
        Assert.Equal(0, guide.page);
        Host.PressKey(global::Engine.Input.Key.Right);
        Host.PressKey(global::Engine.Input.Key.Right);
        Assert.Equal(2, guide.page);
        Assert.Equal(ShuomingPages.All[2].Title, Host.Text("UI/Dialog/Shuoming/Panel/Content/Heading"));
        Host.PressKey(global::Engine.Input.Key.Left);
        Assert.Equal(1, guide.page);
        // Starting from page 1, these presses are more than enough to run past the end; the page
        // must stop at Length - 1.
        for (int i = 0; i < ShuomingPages.All.Length + 2; i++) Host.PressKey(global::Engine.Input.Key.Right);
        Assert.Equal(ShuomingPages.All.Length - 1, guide.page);
        Assert.Contains(ShuomingPages.All, p => p.Title == "装备品质");
        Assert.Contains(ShuomingPages.All, p => p.Title.StartsWith("转生", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_panel_switch_shows_one_of_its_two_panels(bool isActive, bool menuShown, bool panelShown)
    {
        Host = new HeadlessHost();
        var root = new Node("Switch");
        var menu = root.AddChild("Menu");
        var panel = root.AddChild("Panel");
        var toggle = root.AddComponent<Toggle>();
        root.AddComponent(new SwitchPanels { Menu = menu, Panel = panel });
        Host.Mount(root);

        // Set to the opposite first, so the second assignment is a real change whatever value the
        // toggle started with.
        toggle.IsOn = !isActive;
        toggle.IsOn = isActive;
        Assert.Equal((menuShown, panelShown), (menu.ActiveSelf, panel.ActiveSelf));

        // Calls the handler directly with the other value: true shows Menu and hides Panel, false
        // does the reverse.
        root.GetComponent<SwitchPanels>()!.OnToggleClick(!isActive);
        Assert.Equal((!menuShown, !panelShown), (menu.ActiveSelf, panel.ActiveSelf));
    }
}

/*
 * Tests the side dialogs reached from the menu and the setting that moves the top bar down for a
 * notched display. The first two tests build one dialog from its layout, mount it in a bare host,
 * switch it on and step once before reading labels. The others run the whole main scene, where the
 * menu buttons and the notch helpers act on the real node tree. The notch state lives in the
 * global user model and in the save, so a second start of the scene can pick it up again.
 */
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Ui;

public sealed class NoticeAndNotchTests : SideTestBase
{
    [Fact]
    public void The_notice_board_shows_and_copies_the_configured_group_number()
    {
        // The number goes into the settings before the board is built and shown, so the label can
        // only show it if it is filled from them.
        GameSettings.Apply(new GameSettings { qqGroupId = "246813579" });
        Start();
        var host = NewHost(out var ui);
        var board = MountDialog(ui, GonggaoLayout.Build());
        board.SetActive(true);
        host.Step();
        const string root = "UI/Dialog/Gonggao/";
        Assert.Equal("246813579", host.Text(root + Gonggao.GroupTextPath));

        // The label is overwritten first, which separates two sources: the copy must take the
        // configured number, not whatever text is on screen.
        host.Get<Label>(root + Gonggao.GroupTextPath).Text = "something else";
        host.Click(root + Gonggao.CopyButtonPath);
        Assert.Equal("246813579", host.Platform.ClipboardText);
        Assert.Equal(new[] { Gonggao.CopiedMessage }, Messages);

        host.Click(root + "Panel/Bottom/CloseBtn");
        Assert.False(board.ActiveSelf);
    }

    [Fact]
    public void The_thanks_screen_lists_every_credit_line_and_closes()
    {
        Start();
        var host = NewHost(out var ui);
        var thanks = MountDialog(ui, ThanksLayout.Build());
        thanks.SetActive(true);
        host.Step();
        // Blank lines are dropped and the rest trimmed, so the screen must do the same. The
        // comparison below is of whole sequences, so a missing, doubled or reordered credit fails.
        var expected = File.ReadAllLines(Path.Combine(PackagedAssets, "credits.txt")).Where(l => l.Trim().Length > 0).Select(l => l.Trim()).ToArray();
        var content = host.Get("UI/Dialog/Thanks/" + ThanksView.ContentPath);
        Assert.Equal(expected, content.Children.Select(c => c.Get<Label>("Text").Text).ToArray());
        // This looks at the credits file itself, not the screen: the font's credit has to stay in
        // it.
        Assert.Contains(expected, l => l.Contains("Noto Sans SC"));
        Assert.Equal("版本 0.4.1", host.Text("UI/Dialog/Thanks/Panel/Bottom/Version"));
        host.Click("UI/Dialog/Thanks/Panel/Bottom/CloseBtn");
        Assert.False(thanks.ActiveSelf);
    }

    [Fact]
    public void The_menu_opens_the_side_dialogs_of_the_main_scene()
    {
        var host = StartMainScene();
        // A new game greets the player with the notice board first.
        Assert.True(host.Get("UI/Dialog/Gonggao").ActiveSelf);
        host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        host.Click("UI/Layout/BottomMenu/MenuBtn");
        foreach (var (button, dialog) in new[] { ("Qiandao", "Qiandao"), ("FuliDuihuan", "Fuli"), ("Thanks", "Thanks"), ("Gonggao", "Gonggao") })
        {
            host.Click("UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/" + button);
            Assert.True(host.Get("UI/Dialog/" + dialog).ActiveSelf, dialog);
            // Each dialog is switched off directly, so the next round starts with the earlier one
            // out of the way and does not depend on its close button.
            host.Get("UI/Dialog/" + dialog).SetActive(false);
            host.Step();
        }
        Assert.NotNull(host.Get("UI/Dialog/Qiandao").GetComponent<Qiandao>());
    }

    /// <summary>
    /// Gathers the three offsets the notch setting moves, as one tuple, so that states can be
    /// compared in a single exact assertion.
    /// </summary>
    private static (float HpTop, float InfoTop, float InfoBottom) Offsets(HeadlessHost host) =>
        (host.Get(Util.NotchHpPath).Transform.OffsetTop, host.Get(Util.NotchInfoPath).Transform.OffsetTop,
            host.Get(Util.NotchInfoPath).Transform.OffsetBottom);

    [Fact]
    public void A_saved_notch_choice_is_applied_once_at_start_and_the_button_switches_it_back()
    {
        // The first start measures the unshifted layout. The flag is then saved, and the second
        // start has to read it back.
        var normal = Offsets(StartMainScene());
        Assert.Equal((0f, -100f), (normal.InfoTop, normal.InfoBottom));
        Global.userModel.isOpenLiuHaiPing = true;
        Util.writeSave();

        var host = StartMainScene();
        // One shift is 100: the bar goes from (0, -100) to (-100, -200). A shift applied twice at
        // start would give (-200, -300) and fail here.
        Assert.Equal((normal.HpTop - 100, -100f, -200f), Offsets(host));
        const string button = "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/LiuHaiPing";
        host.Click("UI/Layout/BottomMenu/MenuBtn");
        Assert.Equal(LiuHaiPing.CloseCaption, host.Text(button + "/Text"));

        host.Click(button);
        Assert.Equal(normal, Offsets(host));
        Assert.False(Global.userModel.isOpenLiuHaiPing);
        Assert.Equal(LiuHaiPing.OpenCaption, host.Text(button + "/Text"));
        // One more round of on and off must land on the same numbers, so the shifts cannot add up
        // over repeated clicks.
        host.Click(button);
        host.Click(button);
        Assert.Equal(normal, Offsets(host));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_moved_top_bar_covers_neither_the_bosss_name_nor_the_hero_tabs_bulk_row(bool wide)
    {
        var host = StartMainScene();
        if (host.Get("UI/Dialog/Gonggao").ActiveSelf) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        if (wide) host.ResizeWindow(1280, 720);
        host.Step();
        // Taken after the resize and a step, so the later difference comes from the notch shift
        // and not from the new window size.
        var bossBefore = host.Get("UI/Layout/Boss").Transform.CanvasRect;
        Util.OpenLiuHaiPing();
        host.Step();

        Assert.Equal((-100f, -200f), (host.Get(Util.NotchInfoPath).Transform.OffsetTop, host.Get(Util.NotchInfoPath).Transform.OffsetBottom));
        var info = host.Get(Util.NotchInfoPath).Transform.CanvasRect;
        foreach (var path in new[] { "UI/Layout/Boss/DisplayArea/Name", "UI/Layout/TabContent/Hero/Bulk", "UI/Layout/Boss/DisplayArea/HP" })
        {
            var under = host.Get(path).Transform.CanvasRect;
            // Canvas Y grows downwards, so "below the bar" means a Y no smaller than the bar's
            // bottom; half a unit is allowed for rounding.
            Assert.True(under.Y >= info.Bottom - 0.5f, $"{path} at {under} under the bar at {info}");
        }
        // Under the health bar, its lines went down with it.
        var hpBar = host.Get(Util.NotchHpPath + "/Image").Transform.CanvasRect;
        Assert.True(host.Get("UI/Layout/Boss/DisplayArea/Progress").Transform.CanvasRect.Y >= hpBar.Bottom - 0.5f, "the kills line under the bar");
        // Moved down as far as the bar, not more.
        Assert.Equal(bossBefore.Y + Util.NotchShift, host.Get("UI/Layout/Boss").Transform.CanvasRect.Y, 1);

        Util.CloseLiuHaiPing();
        host.Step();
        Assert.Equal(bossBefore, host.Get("UI/Layout/Boss").Transform.CanvasRect);
    }
}

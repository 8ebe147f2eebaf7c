/*
 * Checks the dialog in which the player picks a boss to fight: its rows, drops, challenge buttons
 * and confirmation. Show mounts the dialog in a headless host, opens it and steps once, so a test
 * sets progress or drops in the global models before calling it. Later changes reach the open
 * dialog through the models, and the tests read the result from bossItemMap, which holds one row
 * per boss id.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Bosses;

public sealed class ChooseBossTests : SideTestBase
{
    private const string Dialog = "UI/Dialog/ChangeBoss";
    private HeadlessHost _host = null!;
    private Node _dialog = null!;

    public ChooseBossTests() => Start();

    private ChooseBoss Show()
    {
        _host = NewHost(out var ui);
        _dialog = MountDialog(ui, ChooseBossLayout.Build());
        _dialog.SetActive(true);
        _host.Step();
        return _dialog.RequireComponent<ChooseBoss>();
    }

    /// <summary>
    /// The ids of the rows whose challenge button is active, sorted so that the comparison does not
    /// depend on the order of the map.
    /// </summary>
    private static int[] ButtonsShown(ChooseBoss dialog) =>
        dialog.bossItemMap.Where(p => p.Value.Get("Right/ChallengeBtn").ActiveSelf).Select(p => p.Key).OrderBy(id => id).ToArray();

    [Fact]
    public void Every_boss_has_a_row_and_only_reached_bosses_can_be_challenged()
    {
        Global.bossModel.processBossID = 3;
        var dialog = Show();
        var bosses = Global.db.FindAll<Boss>();
        Assert.Equal(bosses.Count, dialog.bossItemMap.Count);
        Assert.Equal(new[] { 1, 2, 3 }, ButtonsShown(dialog));
        // The map is keyed by boss id, which starts at 1, while the list starts at 0: row 2
        // belongs to bosses[1].
        var row = dialog.bossItemMap[2];
        Assert.Equal(bosses[1].name, row.Get<Label>("Content/Name").Text);
        Assert.Equal(bosses[1].level.ToString(), row.Get<Label>("Content/Level/Text").Text);
        Assert.Equal(Util.ToChinaNumber(Util.QueryBossHP(bosses[1].level)), row.Get<Label>("Content/HP/Text").Text);
        Assert.NotNull(row.Get<Image>("Left/Image").Sprite);
    }

    [Fact]
    public void A_rows_level_reads_lv_and_the_number_as_one_word_like_the_hero_header()
    {
        var dialog = Show();
        _host.Step();
        var level = dialog.bossItemMap[2].Get("Content/Level");
        var caption = level.Get<Label>("Label");
        var number = level.Get<Label>("Text");

        Assert.Equal("Lv.", caption.Text);
        Assert.Equal(Global.db.FindAll<Boss>()[1].level.ToString(), number.Text); // the number stays a plain integer
        var c = caption.Node.Transform.CanvasRect;
        var n = number.Node.Transform.CanvasRect;
        // The caption's right edge must meet the number's left edge, to one decimal place.
        Assert.Equal(c.Right, n.X, 1);
        // Touching edges alone would also pass with a caption box wider than its text, which would
        // still look like a gap.
        Assert.True(c.Width <= caption.PreferredWidth + 0.5f, $"a gap between \"Lv.\" and the number: caption {c}");
        Assert.Equal(caption.Color, number.Color);
    }

    [Fact]
    public void Drops_show_the_item_name_and_chance_and_a_boss_without_drops_shows_none()
    {
        var item = Global.db.FindAll<Equipment>()[3];
        // Both drop lists are replaced before Show, as the rows are read straight after it. An
        // empty list must give a row without entries.
        Global.bossDropMap[1] = new List<DropInfo> { new() { bossID = 1, itemID = item.id, Probability = 12 } };
        Global.bossDropMap[2] = new List<DropInfo>();
        var dialog = Show();
        var drops = dialog.bossItemMap[1].Get("Content/Scroll/Viewport/Content");
        var entry = Assert.Single(drops.Children);
        Assert.Equal(item.name, entry.RequireComponent<Label>().Text);
        // Rolls 0 to 12 of 100 drop it: 13 in 100, and the card and the tooltip say so.
        Assert.Equal("13%", entry.Get<Label>("Text").Text);
        Assert.EndsWith(item.name + " 13%", BossDropText.Text(Global.db.FindAll<Boss>().First(b => b.id == 1)));
        Assert.Equal(0, dialog.bossItemMap[2].Get("Content/Scroll/Viewport/Content").ChildCount);
    }

    [Fact]
    public void Confirming_a_choice_sends_one_boss_change_and_hides_the_dialog_while_cancel_changes_nothing()
    {
        Global.bossModel.processBossID = 2;
        var dialog = Show();
        var changes = new NoticeRecorder(NoticeType.BossChange);
        // The row's place in the tree is taken from the node itself, so the test does not rely on
        // how rows are named.
        _host.ClickAt(_host.CenterOf(PathOf(dialog.bossItemMap[2]) + "/Right/ChallengeBtn"));
        Assert.Equal(ChooseBoss.ConfirmContent, _host.Text(Dialog + "/Confirm/Panel/Content"));
        _host.Click(Dialog + "/Confirm/Panel/Cancel");
        // Asking for confirmation and cancelling sends nothing, and the dialog stays open for
        // another choice.
        Assert.Empty(changes.Received);
        Assert.True(_dialog.ActiveSelf);

        _host.ClickAt(_host.CenterOf(PathOf(dialog.bossItemMap[2]) + "/Right/ChallengeBtn"));
        _host.Click(Dialog + "/Confirm/Panel/Confirm");
        // Exactly one change, so the cancelled choice was not kept and sent along with the
        // confirmed one.
        var chosen = Assert.Single(changes.Payloads<Boss>(NoticeType.BossChange));
        Assert.Equal(2, chosen.id);
        Assert.False(_dialog.ActiveSelf);
        // The choice is the boss model's, with no boss screen about to carry it out.
        var fought = Global.bossModel.curBossInfo!;
        Assert.Equal((2, fought.maxHP), (fought.id, fought.hp));
    }

    [Fact]
    public void A_kill_while_the_dialog_is_open_unlocks_the_boss_just_reached()
    {
        var dialog = Show();
        Assert.Equal(new[] { 1 }, ButtonsShown(dialog));
        // Combat runs without a view here. The blow exceeds any hit points, so boss 1 falls and
        // progress moves to 2 inside this call; the open dialog must show the new button without a
        // step.
        new Combat().bossHurt(new AttackInfo { num = long.MaxValue });
        Assert.Equal(2, Global.bossModel.processBossID);
        Assert.Equal(new[] { 1, 2 }, ButtonsShown(dialog));
    }

    [Fact]
    public void An_offline_advance_while_the_dialog_is_hidden_shows_when_it_opens_again()
    {
        var dialog = Show();
        _dialog.SetActive(false);
        // A strong hero and an hour away give the offline credit something to work with while the
        // dialog is hidden.
        HeroModel.heroList[0].baseProp[PropType.Attack] = 1_000_000;
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 3600;
        OfflineRewardCredit.Credit(OffLineRewardType.Offline);
        // An advance that sends nothing (a save from another version) is caught when shown.
        Global.bossModel.processBossID = 5;
        // Opening must read the progress again, since the assignment above sent no notice the
        // dialog could have heard.
        _dialog.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ButtonsShown(dialog));
    }

    [Fact]
    public void Beating_the_last_boss_keeps_every_button_and_logs_no_error()
    {
        // Boss ids run from 1 without gaps, so the count is also the last id.
        int last = Global.db.getCount<Boss>();
        Global.bossModel.processBossID = last;
        Global.bossModel.curBossInfo = BossModel.CloneBoss(last);
        var dialog = Show();
        // Cleared after Show, so only errors logged by the kill itself can fail the test.
        Log.ClearRecent();
        new Combat().bossHurt(new AttackInfo { num = long.MaxValue });
        // No boss follows the last, so progress stays and all rows keep their buttons.
        Assert.Equal(last, ButtonsShown(dialog).Length);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    private static string PathOf(Node node) => node.Path;
}

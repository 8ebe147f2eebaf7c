/*
 * Drives the tower through the real interface: the boss selection, its confirm dialog, the
 * progress line, the catalogue and the statistics. Tests start the main scene, beat the last boss
 * through Combat to make the tower entry appear, and then read label texts from the node tree. The
 * order matters, since the entry is hidden until that kill, and dialogs are stepped once after
 * opening before their texts are read.
 */
using Engine.Widgets;

namespace Game.Tests.Bosses;

/// <summary>The tower in the running main scene: entered and left from the boss selection in both shapes, its record shown where records are.</summary>
public sealed class TowerScreenTests : UiTestBase
{
    private const string Choose = "UI/Dialog/ChangeBoss";
    private const string Tower = Choose + "/Panel/Scroll/Viewport/Content/Tower";
    private const string Confirm = "UI/Dialog/ConfirmDialog/Panel/Bottom/Confirm";

    private void OpenChoose()
    {
        Host.Get<DialogView>("UI/Dialog").OpenDialog(DialogType.ChooseBoss);
        Host.Step();
    }

    /// <summary>
    /// Places the player at the last boss and deals exactly its hit points through the normal
    /// combat path, so the tower opens by a real kill and not by a flag set here.
    /// </summary>
    private static void BeatLastBoss()
    {
        var bosses = Global.bossModel;
        int last = Global.db.getCount<Boss>();
        bosses.processBossID = last;
        bosses.curBossInfo = BossModel.CloneBoss(last);
        new Combat().bossHurt(new AttackInfo { num = bosses.curBossInfo.hp, type = AttackType.Click });
    }

    /// <summary>
    /// Entering and leaving share one button and both ask for confirmation, so the same helper
    /// serves both directions.
    /// </summary>
    private void ClickTowerAndConfirm()
    {
        Host.Click(Tower + "/EnterBtn");
        Host.Click(Confirm);
        Host.Step();
    }

    [Fact]
    public void Before_the_last_boss_is_beaten_the_selection_has_no_tower()
    {
        StartMainClosed();
        OpenChoose();
        Assert.False(Shown(Tower));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void The_tower_is_entered_and_left_from_the_boss_selection(int width, int height)
    {
        StartMainClosed();
        Host.ResizeWindow(width, height);
        Host.Step();
        BeatLastBoss();
        int last = Global.db.getCount<Boss>();
        OpenChoose();

        Assert.True(Shown(Tower));
        Assert.Equal("尚未攀登 · 可挑战第1层", Host.Text(Tower + "/Record"));
        Assert.Equal("进入", Host.Text(Tower + "/EnterBtn/Text"));
        var button = Host.Get(Tower + "/EnterBtn").Transform.CanvasRect;
        var view = Host.Get(Choose + "/Panel/Scroll").Transform.CanvasRect;
        // Right and Bottom lie one past the last pixel, so the far corner is tested one pixel
        // inward. This catches a button that has to be scrolled to in either window shape.
        Assert.True(view.Contains(button.X, button.Y) && view.Contains(button.Right - 1, button.Bottom - 1), $"the tower button {button} lies outside the list {view}");

        ClickTowerAndConfirm();
        Assert.False(Shown(Choose));
        Assert.Equal((1, TowerRule.LevelOf(1)), (Global.bossModel.CurrentFloor, Global.bossModel.curBossInfo!.level));
        // The progress line is refreshed at an interval, so a full interval has to pass before its
        // text can show the new floor.
        Host.StepSeconds(BossProgressView.RefreshSeconds);
        Assert.Equal("无尽之塔 第 1 层 · 最高 1 层", Host.Text("UI/Layout/Boss/DisplayArea/Progress/Order"));

        OpenChoose();
        Assert.Equal("正在第1层 · 最高纪录:第1层", Host.Text(Tower + "/Record"));
        Assert.Equal("离开", Host.Text(Tower + "/EnterBtn/Text"));
        ClickTowerAndConfirm();
        Assert.Equal((last, 0), (Global.bossModel.curBossInfo!.id, Global.bossModel.CurrentFloor));

        OpenChoose();
        Assert.Equal("最高纪录:第1层 · 可挑战第1层", Host.Text(Tower + "/Record"));
    }

    [Fact]
    public void The_record_floor_shows_in_the_catalogue_and_the_statistics_and_after_a_restart()
    {
        StartMainClosed();
        BeatLastBoss();
        Global.bossModel.EnterTower();
        // The climb starts on floor 1 and four kills lead to floor 5. The boss is read again on
        // each pass because every kill replaces it.
        for (int i = 0; i < 4; i++)
            new Combat().bossHurt(new AttackInfo { num = Global.bossModel.curBossInfo!.hp, type = AttackType.Click });
        Assert.Equal(5, Global.bossModel.towerRecord);
        Assert.True(Util.writeSave());

        Restart();
        // The notice may be open after a restart, so it is closed first when it is active.
        if (Host.Get("UI/Dialog/Gonggao").ActiveSelf) Host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        Host.Get<DialogView>("UI/Dialog").OpenDialog(DialogType.BossTujian);
        Host.Step();
        Assert.EndsWith(" · 无尽之塔最高第5层", Host.Text("UI/Dialog/BossTujian/Panel/Bottom/Found"));

        var stats = StatsDialog.Open()!;
        Host.Step();
        Assert.EndsWith(" · 无尽之塔第 5 层", stats.Node.Get<Label>("Panel/Rows/Bosses/Value").Text);

        OpenChoose();
        Assert.Equal("正在第5层 · 最高纪录:第5层", Host.Text(Tower + "/Record"));
    }
}

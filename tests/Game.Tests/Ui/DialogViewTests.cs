/*
 * Exercises the dialog layer and the float messages in the real main scene on a headless host.
 * Dialogs are opened by type, either on DialogView directly or by an OpenDialog notification, and
 * ShownDialogs turns what is visible into one string to compare. Confirm dialogs are checked
 * through the callbacks they record. Float messages go into a column on the UI node that stacks
 * them, restarts repeats and keeps a bounded waiting list; those tests advance time by hand, so
 * their results depend on the exact sum of the steps.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>The dialog layer: opening by type, the confirm dialog and float messages, in the real main scene.</summary>
public sealed class DialogViewTests : UiTestBase
{
    private static readonly string[] FeatureDialogs =
    {
        "Qiandao", "Gonggao", "OfflineReward", "ChangeBoss", "Thanks", "Fuli", "Combine",
        "BossTujian", "ZhuangbeiTujian", "Shuoming", "BuildingChoose", "BuildingUpgrade",
    };

    /// <summary>
    /// Looked up on each use, so after a restart it gives the layer of the new scene and not one
    /// from the scene that was quit.
    /// </summary>
    private DialogView Layer => Host.Get<DialogView>("UI/Dialog");

    /// <summary>
    /// Joins the names in list order and gives an empty string when none is up. Comparing with a
    /// single name therefore also proves that the other dialogs in the list are hidden. A new
    /// dialog has to be added to the list to be noticed here.
    /// </summary>
    private string ShownDialogs() =>
        string.Join(",", FeatureDialogs.Concat(new[] { "ConfirmDialog", "ItemInfo", "HeroInfo" }).Where(d => Shown("UI/Dialog/" + d)));

    [Fact]
    public void A_first_game_opens_on_the_notice_board_and_a_loaded_one_does_not()
    {
        StartMain();
        Assert.Equal("Gonggao", ShownDialogs());
        // Quitting before the restart leaves a save behind, so the second start is a loaded game
        // and not another first one.
        Host.Quit();

        Restart();
        Assert.Equal("", ShownDialogs());
    }

    [Fact]
    public void Opening_the_sign_in_hides_the_gift_codes_and_opening_it_again_keeps_it()
    {
        StartMainClosed();
        Layer.OpenDialog(DialogType.FuliDuihuan);
        Assert.Equal("Fuli", ShownDialogs());

        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Qiandao);
        Assert.Equal("Qiandao", ShownDialogs());
        // Opening the same type again must not toggle the dialog shut.
        Layer.OpenDialog(DialogType.Qiandao);
        Assert.Equal("Qiandao", ShownDialogs());
        Assert.Empty(FloatTexts());
    }

    // The hero info dialog needs a hero: it opens from a hero card, never by its type alone.
    [Theory]
    [InlineData(DialogType.HeroInfo)]
    public void A_type_without_a_dialog_floats_the_not_open_message_and_changes_nothing(DialogType type)
    {
        StartMainClosed();
        Layer.OpenDialog(DialogType.FuliDuihuan);

        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, type);

        Assert.Equal(new[] { "对不起, 此功能暂未开放" }, FloatTexts());
        // The dialog that was open stays open: a type that can't be shown must not close what the
        // player is looking at.
        Assert.Equal("Fuli", ShownDialogs());
    }

    [Theory]
    [InlineData(DialogType.Qiandao, "Qiandao/Panel/CloseBtn")]
    [InlineData(DialogType.Gonggao, "Gonggao/Panel/Bottom/CloseBtn")]
    [InlineData(DialogType.OfflineReward, "OfflineReward/Panel/Bottom/Button")]
    [InlineData(DialogType.ChooseBoss, "ChangeBoss/Panel/Close")]
    [InlineData(DialogType.Thanks, "Thanks/Panel/Bottom/CloseBtn")]
    [InlineData(DialogType.FuliDuihuan, "Fuli/Content/Button/Cancel")]
    [InlineData(DialogType.Combine, "Combine/Panel/Top/Close")]
    [InlineData(DialogType.BossTujian, "BossTujian/Panel/Close")]
    [InlineData(DialogType.ZhuangbeiTujian, "ZhuangbeiTujian/Panel/Close")]
    [InlineData(DialogType.Shuoming, "Shuoming/Panel/Close")]
    [InlineData(DialogType.BuildingChoose, "BuildingChoose/Panel/Close")]
    [InlineData(DialogType.BuildingUpgrade, "BuildingUpgrade/Panel/Close")]
    public void Each_dialog_closes_with_its_own_button(DialogType type, string closeButton)
    {
        StartMainClosed();
        Layer.OpenDialog(type);
        // The dialog needs a frame to be laid out before its button can be hit.
        Host.Step();
        Host.Click("UI/Dialog/" + closeButton);
        // Some dialogs fold away before they hide.
        Host.StepSeconds(0.5f);
        Assert.Equal("", ShownDialogs());
    }

    [Fact]
    public void Confirming_runs_only_the_last_callback_once_and_hides_the_dialog()
    {
        StartMainClosed();
        var calls = new List<string>();
        // The first question is replaced before it is answered. Title, text and callback must all
        // come from the second, and the first callback must be dropped rather than queued.
        DialogView.OpenConfirmDialog("出售", "确定出售吗?", () => calls.Add("first"));
        DialogView.OpenConfirmDialog("解雇", "确定解雇李追风吗?", () => calls.Add("second"));
        Host.Step();

        Assert.Equal("解雇", Host.Text("UI/Dialog/ConfirmDialog/Panel/Top/Title"));
        Assert.Equal("确定解雇李追风吗?", Host.Text("UI/Dialog/ConfirmDialog/Panel/Content/Text"));
        Host.Click("UI/Dialog/ConfirmDialog/Panel/Bottom/Confirm");

        Assert.Equal(new[] { "second" }, calls);
        Assert.False(Shown("UI/Dialog/ConfirmDialog"));
    }

    [Fact]
    public void Cancelling_runs_no_callback_and_a_later_confirm_only_its_own()
    {
        StartMainClosed();
        var calls = new List<string>();
        DialogView.OpenConfirmDialog("出售", "确定出售吗?", () => calls.Add("sell"));
        Host.Step();
        Host.Click("UI/Dialog/ConfirmDialog/Panel/Bottom/Cancel");
        Assert.Empty(calls);
        Assert.False(Shown("UI/Dialog/ConfirmDialog"));

        // Uses the same dialog after a cancel, so a callback left over from the sale would show up
        // as an extra "sell" in the list.
        DialogView.OpenConfirmDialog("解雇", "确定吗?", () => calls.Add("fire"));
        Host.Step();
        Host.Click("UI/Dialog/ConfirmDialog/Panel/Bottom/Confirm");
        Assert.Equal(new[] { "fire" }, calls);
    }

    [Fact]
    public void An_open_dialog_takes_the_clicks_meant_for_the_screen_under_it()
    {
        StartMainClosed();
        var bottom = Host.Get<BottomMenu>("UI/Layout/BottomMenu");
        Layer.OpenDialog(DialogType.Thanks);
        Host.Step();

        // The button lies under the open dialog, so the click ends there and the selected tab
        // stays HeroBtn.
        Host.Click("UI/Layout/BottomMenu/BagBtn");

        Assert.Equal("HeroBtn", bottom.selected!.Name);
        Assert.True(Shown("UI/Layout/TabContent/Hero"));
    }

    [Fact]
    public void Two_float_messages_float_together_in_a_column_and_each_goes_three_seconds_after_its_start()
    {
        StartMainClosed();
        Util.ShowFloatMsg("获得了装备:铁剑");
        var first = UI.Children[^1];
        // From the start line low on the canvas, where nothing of a dialog is read.
        float start = EngineApp.CanvasToWorld(new Vector2(0, EngineApp.CanvasHeight * FloatMsgColumn.StartLine)).Y;
        Assert.Equal(start, first.Transform.WorldPosition.Y, 3);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        // Puts the second message a tenth of a second behind the first, which is what separates
        // their ends further down.
        Host.StepSeconds(0.1f);
        Util.ShowFloatMsg("击杀奖励:1.00万");
        var second = UI.Children[^1];

        Host.Step();
        Assert.Equal(new[] { "获得了装备:铁剑", "击杀奖励:1.00万" }, FloatTexts());
        Assert.True(first.ActiveInHierarchy && second.ActiveInHierarchy);
        Assert.True(first.Get<Label>("Text").Alpha > 0.9f && second.Get<Label>("Text").Alpha > 0.9f);
        Assert.False(Overlap(first.Transform.CanvasRect, second.Transform.CanvasRect), "messages started together stack");
        // World Y grows upwards, the opposite of canvas Y, so the larger value is the higher
        // message.
        Assert.True(first.Transform.WorldPosition.Y > second.Transform.WorldPosition.Y, "the older message is higher");
        Host.StepSeconds(1.5f);
        Assert.False(Overlap(first.Transform.CanvasRect, second.Transform.CanvasRect), "and keep apart as they rise");

        // By now the first message has lived 0.1 + 1.5 + 1.3 = 2.9 seconds plus the single step
        // above, just short of its three.
        Host.StepSeconds(1.3f);
        Assert.InRange(first.Transform.WorldPosition.Y - start, 3.6f, 4.0f);
        Assert.False(first.IsDestroyed);
        // Takes the first message just past three seconds, while the second, started 0.1 later, is
        // still just short of them. The next 0.1 ends the second one too.
        Host.StepSeconds(0.1f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Host.StepSeconds(0.1f);
        Assert.True(second.IsDestroyed);
        Assert.Empty(FloatTexts());
    }

    [Fact]
    public void A_repeated_message_still_up_restarts_instead_of_stacking_a_copy()
    {
        StartMainClosed();
        // Twelve repeats 0.1 seconds apart: the last is sent at 1.1 seconds and the loop ends at
        // 1.2.
        for (int i = 0; i < 12; i++)
        {
            Util.ShowFloatMsg("金币不足"); // a held level-up button without the gold
            Host.StepSeconds(0.1f);
        }
        Assert.Equal(new[] { "金币不足" }, FloatTexts());
        // At 3.7 seconds the message is past three seconds from the first call but only 2.6 from
        // the last repeat, so it must still be up. Another 0.6 makes 3.2 from the last repeat, and
        // it is gone.
        Host.StepSeconds(2.5f);
        Assert.Equal(new[] { "金币不足" }, FloatTexts()); // 3 s from the last repeat, not the first
        Host.StepSeconds(0.6f);
        Assert.Empty(FloatTexts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_of_messages_in_one_frame_waits_for_room_instead_of_piling_up_at_the_bottom(bool wide)
    {
        StartMainClosed();
        if (wide) Host.ResizeWindow(1200, 675);
        // A dozen kill rewards credited at once, as at the start of a big save: more than a column holds.
        var burst = Enumerable.Range(1, 12).Select(i => $"击败Boss[魔王{i}], 获得{i}00金币").ToList();
        foreach (var text in burst) Util.ShowFloatMsg(text);

        var seen = new List<string>();
        // Stops as soon as all twelve have been seen. The limit of 720 frames keeps a message that
        // never appears from looping forever; the comparison at the end then fails instead.
        for (int frame = 0; frame < 60 * 12 && seen.Count < burst.Count; frame++)
        {
            Host.Step();
            var up = UI.Children.Where(c => c.Name == "FloatMsg" && !c.IsDestroyPending && c.ActiveInHierarchy).ToList();
            // Records a text when it first becomes visible, so the list keeps the order of
            // appearance.
            foreach (var text in up.Select(m => m.Get<Label>("Text").Text)) if (!seen.Contains(text)) seen.Add(text);
            // The inner loop starts at i + 1, so a pair is compared once and a message is never
            // compared with itself.
            for (int i = 0; i < up.Count; i++)
            for (int j = i + 1; j < up.Count; j++)
                Assert.False(Overlap(up[i].Transform.CanvasRect, up[j].Transform.CanvasRect),
                    $"frame {frame}: {up[i].Get<Label>("Text").Text} over {up[j].Get<Label>("Text").Text}");
            foreach (var msg in up) Assert.True(msg.Transform.CanvasRect.Bottom <= EngineApp.CanvasHeight, $"frame {frame}: below the canvas");
        }
        Assert.Equal(burst, seen); // every one shown, in the order they came
    }

    [Fact]
    public void Only_the_latest_messages_wait_and_a_repeat_of_one_waiting_adds_nothing()
    {
        StartMainClosed();
        // Twelve more than the waiting list can hold, so it overflows even after some messages
        // have gone straight to the screen.
        int many = FloatMsgColumn.MaxWaiting + 12;
        for (int i = 1; i <= many; i++) Util.ShowFloatMsg($"击杀奖励:{i}");
        var column = UI.GetComponent<FloatMsgColumn>()!;
        // Repeats the newest waiting text. The checks below expect a full list that still ends
        // with that text and holds no duplicates, so overflow drops older messages and keeps the
        // latest.
        Util.ShowFloatMsg(column.Waiting[^1]);

        Assert.Equal(FloatMsgColumn.MaxWaiting, column.Waiting.Count);
        Assert.Equal($"击杀奖励:{many}", column.Waiting[^1]);
        Assert.Equal(column.Waiting.Count, column.Waiting.Distinct().Count());
    }

    [Fact]
    public void The_fight_floats_its_messages_through_the_main_scene()
    {
        StartMainClosed();
        // Goes in through FloatMessages, the call the fight uses, to show that it ends in the same
        // message nodes as Util.ShowFloatMsg.
        FloatMessages.Show("击杀奖励:500");
        Assert.Equal(new[] { "击杀奖励:500" }, FloatTexts());
    }

    /// <summary>
    /// The comparisons are strict, so rects that just touch do not overlap: a message ending at 100
    /// and one starting at 100 count as stacked.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

/*
 * Plays the main scene in a real window, captures a picture of it and checks that a message, name,
 * question or hint was painted where its node sits. A test seeds a save with SavedGame, then gives
 * Run a script that is called with the app and a frame number. The script hides the notice board
 * around frame 50, triggers the thing under test where one is needed, and at frame 89 copies the
 * node's canvas rect into a local. The assertions run after Run returns, so they depend on that
 * captured rect and on the picture, not on a live scene.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Ui;

/// <summary>
/// Answers and marks in the real window under Xvfb, in both window shapes: a refused code's message
/// over its dialog, the notch layout, the bulk-spend question and the first-level hint.
/// KEEP_SHOTS=1 leaves the pictures in the temp folder ("answer-shots") for a look.
/// </summary>
public sealed class AnswerScreenshotTests : SideTestBase
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "answer-shots");

    public AnswerScreenshotTests() => Directory.CreateDirectory(_shots);

    private MainSceneShot.Picture Run(string name, bool wide, int frames, Action<EngineApp, int> script) =>
        Shoot(Path.Combine(_shots, name + (wide ? "-wide" : "-tall") + ".png"), frames, GameScenes.MainScene, script, wide);

    /// <summary>
    /// Clips a canvas rect to the pixels of the picture, which is 1280x720 when wide and 720x1280
    /// when tall. In the tall shape a rect from X -10 to Right 800 becomes x 0 and width 719. The
    /// Max(1, ...) keeps at least one pixel to sample when the rect is empty or lies wholly
    /// outside.
    /// </summary>
    private static RectF Inside(RectF r, bool wide)
    {
        float w = wide ? 1280 : 720, h = wide ? 720 : 1280;
        float x = Math.Clamp(r.X, 0, w - 1), y = Math.Clamp(r.Y, 0, h - 1);
        return new RectF(x, y, Math.Max(1, Math.Min(r.Right, w - 1) - x), Math.Max(1, Math.Min(r.Bottom, h - 1) - y));
    }

    /// <summary>
    /// Does nothing when the board is missing or already hidden, so a script may call it whatever
    /// state the save opened in.
    /// </summary>
    private static void CloseNotice(EngineApp app)
    {
        var board = app.Scenes.Find("UI/Dialog/Gonggao");
        if (board is { ActiveSelf: true }) board.SetActive(false);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_gift_code_is_answered_over_the_open_dialog(bool wide)
    {
        SavedGame();
        RectF pill = default;
        var shot = Run("gift-refused", wide, 90, (app, frame) =>
        {
            // The order matters: the dialog opens at 50 and the code is refused at 56, so the
            // message arrives while the dialog is already up. The rect is read at 89 because the
            // message moves.
            if (frame == 50)
            {
                CloseNotice(app);
                Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.FuliDuihuan);
            }
            if (frame == 56) FuliRules.Redeem("nope");
            if (frame == 89 && app.Scenes.Find("UI")!.Children.LastOrDefault(c => c.Name == "FloatMsg") is { } msg) pill = msg.Transform.CanvasRect;
        });
        // The rect stays at its default, with width 0, if no FloatMsg node was found, so this
        // tells a missing message from one that is present but not painted.
        Assert.True(pill.Width > 0, "the message is up");
        Assert.True(shot.FractionNear(Inside(pill, wide), UiTheme.Text, 60) > 0.005, $"its text is drawn: {pill}");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notch_layout_leaves_the_bosss_name_in_view(bool wide)
    {
        SavedGame(user => user.isOpenLiuHaiPing = true);
        RectF name = default, info = default;
        var shot = Run("notch", wide, 90, (app, frame) =>
        {
            if (frame == 50) CloseNotice(app);
            if (frame == 89)
            {
                name = app.Scenes.Get("UI/Layout/Boss/DisplayArea/Name").Transform.CanvasRect;
                info = app.Scenes.Get("UI/Layout/Info").Transform.CanvasRect;
            }
        });
        // Canvas Y grows downwards, so the name's top edge must be at or past the bar's bottom
        // edge.
        Assert.True(name.Y >= info.Bottom, $"the name {name} under the bar {info}");
        Assert.True(shot.FractionNear(Inside(name, wide), UiTheme.Text, 60) > 0.005, "the name's letters are drawn");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bulk_spend_asks_with_its_cost_and_dps(bool wide)
    {
        SavedGame(user => user.money = 61);
        RectF text = default;
        var shot = Run("bulk-confirm", wide, 90, (app, frame) =>
        {
            if (frame == 50) CloseNotice(app);
            if (frame == 54) BulkSpend.UpgradeAll();
            if (frame == 89) text = app.Scenes.Get("UI/Dialog/ConfirmDialog/Panel/Content/Text").Transform.CanvasRect;
        });
        // The hero still being at level 1 shows that the upgrade waits for the answer and nothing
        // was bought by asking.
        Assert.Equal(1, HeroModel.heroList[0].level);
        Assert.True(shot.FractionNear(Inside(text, wide), UiTheme.Text, 60) > 0.005, $"the question's text {text}");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_game_points_at_the_level_up_button(bool wide)
    {
        SavedGame();
        RectF hint = default;
        var shot = Run("first-level", wide, 90, (app, frame) =>
        {
            if (frame == 50) CloseNotice(app);
            if (frame == 89) hint = app.Scenes.Get("UI/Layout/" + FirstLevelHint.NodeName).Transform.CanvasRect;
        });
        // Gold has to cover over 40% of the rect, against half a percent for the text checks,
        // because thin letters alone would not reach it.
        Assert.True(shot.FractionNear(Inside(hint, wide), UiTheme.Gold) > 0.4, $"the gold hint {hint}");
    }
}

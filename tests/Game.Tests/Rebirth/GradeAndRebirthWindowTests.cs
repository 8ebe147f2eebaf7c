using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Rebirth;

/// <summary>
/// The bag with items of all five grades, and the rebirth dialog, in the real window
/// (GRADE_SHOTS=dir keeps the pictures).
/// </summary>
public sealed class GradeAndRebirthWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "grade-window-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Without the variable the pictures go into the temporary folder, which Dispose deletes, so
    /// they outlast the test only when GRADE_SHOTS is set.
    /// </summary>
    private string ShotDir => Environment.GetEnvironmentVariable("GRADE_SHOTS") ?? _dir;

    [WindowFact]
    public void The_bag_frames_and_names_every_item_in_its_grade_colour()
    {
        var picture = Shoot("bag-grades", app =>
        {
            // Two rows of the grid (under the compact boss strip): grade by column, a weapon and an armour of each.
            foreach (int id in new[] { 31, 2 })
                for (int grade = 0; grade < ItemQuality.Count; grade++)
                {
                    // The grade is set after InitProps, so nothing InitProps does can overwrite
                    // it.
                    var item = Global.db.GetEquipment(id);
                    item.InitProps();
                    item.qualityLevel = grade;
                    BagModel.AddItem(item);
                }
            var menu = app.Scenes.Get("UI/Layout/BottomMenu");
            menu.RequireComponent<BottomMenu>().SwitchTab(menu.Get("BagBtn"));
        });

        // Every grade's colour shows in the grid: its frames and its names.
        for (int grade = 0; grade < ItemQuality.Count; grade++)
            Assert.True(picture.FractionNear(new RectF(20, 400, 680, 320), UiTheme.Quality[grade], 12) > 0.002, ItemQuality.Name(grade));
    }

    [WindowFact]
    public void The_rebirth_dialog_draws_over_the_menu()
    {
        var picture = Shoot("rebirth-confirm", app =>
        {
            Global.bossModel.processBossID = Global.db.FindAll<Boss>().First(b => b.level >= 150).id;
            var menu = app.Scenes.Get("UI/Layout/BottomMenu");
            menu.RequireComponent<BottomMenu>().SwitchTab(menu.Get("MenuBtn"));
            RebirthOffer.Open();
        });

        // The panel's slate under the buttons, the terms in their box, and the gold rebirth button.
        Assert.True(picture.FractionNear(new RectF(60, 1000, 600, 50), UiTheme.Panel, 8) > 0.5, "the dialog's panel");
        Assert.True(picture.FractionNear(new RectF(90, 480, 540, 130), UiTheme.Text, 30) > 0.01, "its terms");
        Assert.True(picture.FractionNear(new RectF(90, 800, 200, 60), UiTheme.Gold, 20) > 0.5, "the rebirth button");
    }

    private MainSceneShot.Picture Shoot(string name, Action<EngineApp> stage)
    {
        string shot = Path.Combine(ShotDir, name + ".png");
        return MainSceneShot.Run(new ShotWindow(shot, 40), app =>
        {
            FreshGame.Begin(Path.Combine(_dir, "data-" + name), seed: 17);
            MainSceneHost.Load(app);
            var script = app.Scenes.Get("UI").AddComponent(new FrameSteps());
            script[1] = () =>
            {
                app.Scenes.Get("UI/Dialog/Gonggao").SetActive(false);
                stage(app);
            };
        });
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        // A folder that is in use or was never created raises an IOException, which must not fail
        // a test that has already passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

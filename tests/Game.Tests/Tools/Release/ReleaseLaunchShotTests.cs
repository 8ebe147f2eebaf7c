using Engine.Rendering;

namespace Game.Tests.Tools.Release;

/// <summary>
/// The picture that the CI run's self-contained build drew, started from its own folder without
/// the SDK (see .ci/run): it must show the launch scene of a first start. Skipped unless that run
/// names the picture in RELEASE_LAUNCH_SHOT.
/// </summary>
public sealed class ReleaseLaunchShotTests
{
    public const string Variable = "RELEASE_LAUNCH_SHOT";

    [ReleaseShotFact]
    public void The_release_build_drew_the_launch_scene_of_a_first_start()
    {
        var shot = MainSceneShot.Picture.Read(Environment.GetEnvironmentVariable(Variable)!);
        var (width, height) = shot.Size;
        Assert.True((width, height) is (720, 1280) or (1280, 720), $"a canvas of the game, not {width}x{height}");
        // A first start asks for the hero's name: its panel in the middle, the rest dimmed,
        // the gold of the start button somewhere on it.
        Assert.True(shot.IsNear(width / 2, height / 2, UiTheme.Panel), "the naming dialog's panel in the middle");
        Assert.True(shot.Brightness(10, 10) < 30, "the launch screen dimmed around the dialog");
        double gold = shot.FractionNear(new RectF(0, 0, width, height), UiTheme.Gold);
        Assert.True(gold > 0.005, $"the gold start button and title: {gold:P2} of the picture");
    }

    private sealed class ReleaseShotFactAttribute : FactAttribute
    {
        public ReleaseShotFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
                Skip = $"Only in the CI run, which sets {Variable} to the release build's picture.";
        }
    }
}

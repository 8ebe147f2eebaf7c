/*
 * Opens the bag in the main scene, scrolls its grid, then switches the hero equipment screen on
 * and off to check that the grid is hidden and later returns at the same offset. ShapeGame.Begin
 * must run before the host starts, and Dispose ends what it set up.
 */
using Engine.Raylib.Text;
using Engine.Widgets;

namespace Game.Tests.Layout;

/// <summary>The hero equipment screen covers the bag's grid whole: nothing of the grid peeks out, and the grid comes back where it was.</summary>
public sealed class CoveredGridTests : IDisposable
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_the_bag_grid_shows_under_the_hero_equipment_screen_and_it_comes_back_where_it_was(bool wide)
    {
        ShapeGame.Begin("covered-grid", Game.Tests.Support.MainSceneShot.Seed);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        if (wide) host.ResizeWindow(1200, 675);
        var ui = host.Get("UI");
        ShapeStage.Play(ui, "Bag");
        host.Step(2);
        var package = host.Get("UI/Layout/TabContent/Bag/Package");
        var scroll = package.GetComponent<ScrollView>()!;
        // An offset other than zero is needed, or a grid that jumped back to the top would go
        // unnoticed.
        scroll.ScrollOffset = new(0, 200);
        host.Step(2);
        // Without a visible scrollbar here, its absence under the other screen would prove
        // nothing.
        Assert.True(package.Get("Scrollbar").ActiveInHierarchy, "a full bag's grid has a scrollbar");

        var toggle = host.Get<Toggle>("UI/Layout/TabContent/Bag/Ops/Left/HeroEquipBtn");
        toggle.IsOn = true;
        host.Step(2);
        Assert.False(package.Get("Scrollbar").ActiveInHierarchy, "the grid's scrollbar shows under the hero equipment screen");
        Assert.False(package.Get("Viewport/Content").ActiveInHierarchy);

        toggle.IsOn = false;
        host.Step(2);
        Assert.True(package.Get("Scrollbar").ActiveInHierarchy);
        Assert.Equal(200, scroll.ScrollOffset.Y, 0.5f);
    }

    /// <summary>
    /// xUnit calls this after each case, even a failed one, so the next starts without this case's
    /// game.
    /// </summary>
    public void Dispose() => ShapeGame.Forget();
}

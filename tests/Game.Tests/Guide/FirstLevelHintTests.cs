/*
 * Checks where the first-level hint stands and when it goes away, on the real main screen driven
 * through the headless host. One test follows a new game from the visible hint through buying a
 * level and switching tabs; the other restarts from a save that already holds a bought level.
 * Visibility is read after Host.Step, once the screen has had a frame to react.
 */
using Engine.Hosting;

namespace Game.Tests.Guide;

/// <summary>The hint of a new game's first minutes: over the own hero's 升级 until a level is bought.</summary>
public class FirstLevelHintTests : HeroScreenTestBase
{
    private const string Hint = "UI/Layout/" + FirstLevelHint.NodeName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_game_points_at_the_level_up_button_until_the_first_level_is_bought(bool wide)
    {
        StartMain();
        if (wide) Host.ResizeWindow(1280, 720);
        Host.Step();

        Assert.True(Host.Get(Hint).ActiveInHierarchy);
        Assert.Equal(FirstLevelHint.HintText, Host.Text(Hint + "/Text"));
        var hint = Host.Get(Hint).Transform.CanvasRect;
        var button = Host.Get(Card(OwnHero) + "/Upgrade/Button").Transform.CanvasRect;
        var card = Host.Get(Card(OwnHero)).Transform.CanvasRect;
        // Y grows downwards, so the hint's top may lie from half a pixel above the card's bottom
        // edge to 20 below it.
        Assert.True(hint.Y >= card.Bottom - 0.5f && hint.Y <= card.Bottom + 20, $"just under the card: {hint} {card}");
        Assert.True(hint.X < button.Right && button.X < hint.Right, "over it");
        Assert.True(hint.X >= 0 && hint.Right <= EngineApp.Current!.CanvasSize.X);
        // It points, it does not take the press.
        Global.userModel.money = 30;
        // 30 gold is exactly the price of going from level 1 to 2, so one press buys one level.
        Host.Click(Card(OwnHero) + "/Upgrade/Button");
        Assert.Equal(2, OwnHero.level);
        Host.Step();
        Assert.False(Host.Get(Hint).ActiveInHierarchy);

        ShowTab("Bag");
        ShowTab("Hero");
        Host.Step();
        Assert.False(Host.Get(Hint).ActiveInHierarchy);
    }

    [Fact]
    public void A_game_with_a_level_bought_shows_no_hint()
    {
        StartMain();
        OwnHero.upgrede(1);
        // The save must be written before Global.Reset, since the second StartMain has to find
        // level 2 there.
        Util.writeSave();
        Global.Reset();
        StartMain();
        Host.Step();
        Assert.True(HeroModel.heroList[0].level == 2, "levels " + string.Join(",", HeroModel.heroList.Select(h => h.level)));
        Assert.False(Host.Get(Hint).ActiveInHierarchy);
    }
}

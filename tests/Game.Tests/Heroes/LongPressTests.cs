using Engine.Widgets;

namespace Game.Tests.Heroes;

/// <summary>Holding the level-up button of a card, with the button's construction timings (0.5 s, 0.1 s, 0).</summary>
public class LongPressTests : HeroScreenTestBase
{
    private string Button => Card(OwnHero) + "/Upgrade/Button";

    // At 60 frames a second the first repeat comes once 0.5 s of holding are up (30 frames after
    // the press), the next ones every eighth frame: six frame times make exactly 0.1 s, and a
    // repeat needs more than that gathered before the frame's own time is added. So 1 s of holding
    // buys 4 levels (frames 30, 38, 46, 54) and 2 s buy 12 (up to frame 118). The release that
    // ends a series is no extra click; a press shorter than the threshold is a click: one level.
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.45f, 1)]
    [InlineData(1.0f, 4)]
    [InlineData(2.0f, 12)]
    public void Holding_buys_one_level_per_repeat_and_a_short_press_one_level(float seconds, int levels)
    {
        StartMain();
        Global.userModel.money = long.MaxValue / 2;

        Host.LongPress(Button, seconds);

        Assert.Equal(1 + levels, OwnHero.level);
        Assert.Equal(Host.Text(Card(OwnHero) + "/HeroBase/Content/Props/Level/Text"), OwnHero.level.ToString());
    }

    [Fact]
    public void The_first_repeat_comes_on_the_first_frame_after_half_a_second()
    {
        StartMain();
        Global.userModel.money = long.MaxValue / 2;
        var button = Host.Get<LongPressButton>(Button);
        Assert.Equal((0.5f, 0.1f, 0f), (button.durationThreshold, button.durationAction, button.durationActionDelta));

        Host.PointerDown(Button);
        int frames = 0;
        while (OwnHero.level == 1 && frames < 100)
        {
            Host.Step();
            frames++;
        }

        // Thirty frame times of 1/60 s summed in single precision land on either side of 0.5 s.
        Assert.InRange(frames, 30, 31);
        Host.Step(7);
        Assert.Equal(2, OwnHero.level);
        Host.Step();
        Assert.Equal(3, OwnHero.level);
        Host.PointerUp();
        Assert.Equal(3, OwnHero.level);
    }

    [Fact]
    public void A_press_that_drags_the_list_buys_nothing_more()
    {
        StartMain();
        Global.userModel.money = long.MaxValue / 2;
        for (int i = 0; i < 6; i++) AddHero("英雄" + i);
        Host.Step();

        Host.PointerDown(Button);
        var start = Host.CenterOf(Button);
        for (int i = 1; i <= 10; i++) Host.PointerAt(start.X, start.Y - 8 * i);
        Host.StepSeconds(1.5f);
        Host.PointerUp();

        Assert.Equal(1, OwnHero.level);
        Assert.True(Host.Get<ScrollView>("UI/Layout/TabContent/Hero/HeroList").ScrollOffset.Y > 0);
    }

    [Fact]
    public void Leaving_the_button_ends_the_hold()
    {
        StartMain();
        Global.userModel.money = long.MaxValue / 2;

        Host.PointerDown(Button);
        Host.StepSeconds(0.6f);
        int held = OwnHero.level;
        Host.PointerAt(5, 5);
        Host.StepSeconds(1f);
        Host.PointerUp();

        Assert.Equal(2, held);
        Assert.Equal(held, OwnHero.level);
    }

    [Fact]
    public void A_greyed_button_still_answers_with_the_refusal()
    {
        StartMain();
        Global.userModel.money = 10;
        Assert.False(Host.Get<LongPressButton>(Button).Interactable);

        Host.Click(Button);

        Assert.Equal(["金币不足"], FloatTexts());
        Assert.Equal((1, 10L), (OwnHero.level, Global.userModel.money));
    }

    [Fact]
    public void A_greyed_button_lights_up_within_a_second_of_the_gold_reaching_the_price()
    {
        StartMain();
        Global.userModel.money = 10;
        var button = Host.Get<LongPressButton>(Button);
        Host.StepSeconds(2f);
        Assert.False(button.Interactable);

        Global.userModel.addMoney(20);
        Host.Step();
        Assert.True(button.Interactable);
        Assert.Equal(0f, Host.Get<HeroView>(Card(OwnHero)).checkUpgradeDeiltaTime);
    }
}

using Engine.Hosting;

namespace Game.Tests.Ui;

/// <summary>Rules that tell the player something also run where no screen is (the simulator, model tests).</summary>
public sealed class FloatMsgWithoutScreenTests : IDisposable
{
    public FloatMsgWithoutScreenTests()
    {
        EngineApp.ResetStatics();
        Log.ClearRecent();
    }

    public void Dispose() => Log.ClearRecent();

    [Fact]
    public void A_float_message_without_a_running_screen_is_logged_not_thrown()
    {
        Util.ShowFloatMsg("签到成功");
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Info && l.Text.EndsWith("签到成功", StringComparison.Ordinal));
    }
}

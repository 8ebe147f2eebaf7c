namespace Game.Tests.Platform;

public sealed class AdMainThreadTests : FreshGame
{
    [Fact]
    public void A_callback_that_throws_goes_to_the_crash_reporter_and_the_others_still_run()
    {
        var crash = new RecordingCrashReporter();
        ChangePlatform(p => p with { CrashReporter = crash });
        var ran = new List<string>();
        AdMainThread.Post(() => ran.Add("first"));
        AdMainThread.Post(() => throw new InvalidOperationException("reward listener broke"));
        AdMainThread.Post(() => ran.Add("third"));

        Assert.Equal(3, AdMainThread.Drain());

        Assert.Equal(new[] { "first", "third" }, ran);
        var (error, fatal) = Assert.Single(crash.Records);
        Assert.Equal("reward listener broke", error.Message);
        Assert.False(fatal);
    }
}

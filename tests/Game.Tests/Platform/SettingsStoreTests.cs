/*
 * Replaces the platform's settings store with one in memory and checks that deployment and player
 * settings go through it. The constructor makes the swap, and xUnit builds a new instance for each
 * test, so no test sees another's store. Both tests end by checking that no settings file has
 * appeared in DataDir.
 */
using Engine.Hosting;

namespace Game.Tests.Platform;

/// <summary>The game keeps its settings only through the platform's settings store.</summary>
public class SettingsStoreTests : CoreTestBase
{
    private readonly MemorySettingsStore _store = new();

    public SettingsStoreTests() => ChangePlatform(p => p with { Settings = _store });

    [Fact]
    public void A_start_takes_the_deployment_from_the_platform_store_and_writes_no_settings_file()
    {
        _store.Deployment = new GameSettings { qqGroupId = "4242", ntpServers = new List<string> { "time.example" } };
        try
        {
            GameBoot.Start(GamePlatform.Current);
        }
        finally
        {
            // Runs even if the start throws, so the log is not left writing into this test's
            // folder.
            Log.SetDirectory(null);
        }

        Assert.Equal("4242", Define.QQGroupID);
        Assert.Equal(new[] { "time.example" }, Define.NTPServerAddrList);
        Assert.False(File.Exists(Path.Combine(DataDir, GameSettings.FileName)));
    }

    [Fact]
    public void A_change_the_store_cannot_write_holds_for_this_run_and_goes_out_with_the_next_change()
    {
        var told = new List<bool>();
        PlayerSettingsStore.Changed += s => told.Add(s.mute);
        _store.Refuse = true;

        Assert.False(PlayerSettingsStore.Change(s => s.mute = true));
        Assert.True(PlayerSettingsStore.Current.mute);
        Assert.Equal(new[] { true }, told);
        Assert.Null(_store.Written);

        _store.Refuse = false;
        Assert.True(PlayerSettingsStore.Change(s => s.effectsVolume = 0.2f));
        // The refused mute has to go out together with the volume, so a change writes the settings
        // as a whole and not just the member it touched.
        Assert.Equal((true, 0.2f), (_store.Written!.mute, _store.Written.effectsVolume));

        // The next run reads what was written, through the same store.
        PlayerSettingsStore.Reset();
        Assert.True(PlayerSettingsStore.Current.mute);
        Assert.False(File.Exists(Path.Combine(DataDir, GameSettings.FileName)));
    }
}

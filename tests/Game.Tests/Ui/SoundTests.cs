/*
 * Checks which sounds the game asks for, mostly against a recording audio device instead of a real
 * one. Mount builds a small main scene on that device; the tests then send notices over the
 * dispatcher, step the host and compare the recorded effects. Notices sent between two steps count
 * as one frame, which is where repeated and competing sounds are thinned out. Music, volumes and
 * muting are checked through the player settings, and one test runs the real main scene on the
 * silent fallback.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Raylib.Audio;

namespace Game.Tests.Ui;

public class SoundTests : ComfortsTestBase
{
    private readonly RecordingAudio _audio = new();
    /// <summary>
    /// Null until Mount runs, so each test that uses it has to mount first.
    /// </summary>
    private HeadlessHost _host = null!;

    /// <summary>
    /// Steps once after mounting, so the scene has run a frame before the first notice is sent.
    /// </summary>
    private void Mount(IAudio? audio = null)
    {
        _host = new HeadlessHost(audio: audio ?? _audio);
        _host.Mount(MiniMainScene.Build());
        _host.Step();
    }

    private static void Send(NoticeType type, object? payload) => Dispatcher.Instance.SendNotification(type, payload);

    private static AttackInfo Hit(AttackSubType subType = AttackSubType.Normal) => new() { type = AttackType.Auto, subType = subType, num = 10 };

    [Fact]
    public void Fifty_heroes_striking_in_one_frame_make_one_knock_and_a_second_of_it_stays_a_few_knocks()
    {
        Mount();
        for (int i = 0; i < 50; i++) Send(NoticeType.BossHurt, Hit());
        _host.Step();
        Assert.Equal(1, _audio.Count(SoundNames.Strike));

        // Sixty steps stand for about a second of play, with 3,000 strikes sent in all.
        for (int frame = 0; frame < 60; frame++)
        {
            for (int i = 0; i < 50; i++) Send(NoticeType.BossHurt, Hit());
            _host.Step();
        }
        // At most one knock per 0.09 s: eleven or twelve in the second, not three thousand.
        Assert.InRange(_audio.Count(SoundNames.Strike), 10, 13);
    }

    /// <summary>
    /// Each row holds a label, what happens, and the exact list of effects expected after one step.
    /// The actions run only after Mount, when a listener exists. Some rows send several notices to
    /// check which one wins: a crit silences plain strikes, and a paid level-up sends a click, a
    /// payment and an upgrade but leaves only the level-up sound. Income, unlike payment, makes no
    /// sound.
    /// </summary>
    public static TheoryData<string, Action, string[]> Notices => new()
    {
        { "a crit", () => Send(NoticeType.BossHurt, Hit(AttackSubType.Crit)), new[] { SoundNames.Crit } },
        { "a crit among plain strikes", () => { Send(NoticeType.BossHurt, Hit()); Send(NoticeType.BossHurt, Hit(AttackSubType.Crit)); }, new[] { SoundNames.Crit } },
        { "a defeat", () => Send(NoticeType.BossDead, new Boss()), new[] { SoundNames.BossDefeat } },
        { "a drop", () => Send(NoticeType.AddItem, new Equipment()), new[] { SoundNames.Drop } },
        { "a payment in gold", () => Send(NoticeType.MoneyChange, new MoneyChange { num = -50 }), new[] { SoundNames.Purchase } },
        { "a payment in diamonds", () => Send(NoticeType.DiamondChange, -20L), new[] { SoundNames.Purchase } },
        { "earned gold", () => Send(NoticeType.MoneyChange, new MoneyChange { num = 50 }), Array.Empty<string>() },
        { "earned diamonds", () => Send(NoticeType.DiamondChange, 20L), Array.Empty<string>() },
        { "a paid level-up", () => { SoundPlayer.Click(); Send(NoticeType.MoneyChange, new MoneyChange { num = -50 }); Send(NoticeType.HeroUpgrade, new HeroUpgradeInfo()); }, new[] { SoundNames.LevelUp } },
        { "a button", SoundPlayer.Click, new[] { SoundNames.Click } },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_happening_has_its_sound(string what, Action happen, string[] expected)
    {
        Mount();
        happen();
        _host.Step();
        // Compares the whole list, so an extra sound fails as surely as a missing one.
        Assert.Equal(expected, _audio.Effects);
        // The label only names the case in the test results; the discard marks it as used.
        _ = what;
    }

    [Fact]
    public void The_music_loops_from_the_start_pauses_in_the_background_and_follows_the_settings()
    {
        // Changed before mounting, so the first values the device gets must come from the stored
        // settings.
        PlayerSettingsStore.Change(s => { s.musicVolume = 0.3f; s.mute = true; });
        Mount();
        Assert.Equal(SoundNames.Music, _audio.CurrentMusic);
        Assert.Equal((0.3f, true), (_audio.MusicVolume, _audio.Muted));

        _host.Pause();
        Assert.Null(_audio.CurrentMusic);
        _host.Resume();
        Assert.Equal(SoundNames.Music, _audio.CurrentMusic);

        PlayerSettingsStore.Change(s => { s.effectsVolume = 0.1f; s.mute = false; });
        // No step lies between the change and this check: new settings have to reach the device at
        // once.
        Assert.Equal((0.1f, false), (_audio.EffectsVolume, _audio.Muted));
        _host.Step(3);
        Assert.True(_audio.Updates >= 3);
    }

    [Fact]
    public void Without_an_audio_device_the_game_starts_silent_after_one_warning()
    {
        // The warning is given once and then remembered, so that memory is cleared first;
        // otherwise an earlier test could have used it up.
        RaylibAudio.ForgetWarning();
        Log.ClearRecent();
        // Two ways to have no sound: the device probe answers no, or it throws because the native
        // library is missing. Both must end in the silent device, with one warning between them.
        var first = RaylibAudio.Open(Path.Combine(AppContext.BaseDirectory, "assets", "Audio"), static () => false);
        var second = RaylibAudio.Open(Path.Combine(AppContext.BaseDirectory, "assets", "Audio"), static () => throw new DllNotFoundException("raylib"));

        Assert.IsType<SilentAudio>(first);
        Assert.IsType<SilentAudio>(second);
        Assert.Single(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("audio", StringComparison.OrdinalIgnoreCase));

        // The real main scene starts on it and plays a while: strikes, a tab, the keyboard; nothing fails.
        var host = MainSceneHost.Start(audio: first);
        Log.ClearRecent();
        host.PressKey(global::Engine.Input.Key.Space);
        host.PressKey(global::Engine.Input.Key.D2);
        SoundPlayer.Click();
        host.StepSeconds(3);
        // The silent device still keeps track of the current music, so game code need not treat it
        // differently.
        Assert.Equal(SoundNames.Music, first.CurrentMusic);
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
        MainSceneHost.Forget();
    }

    [Fact]
    public void The_sound_player_leaves_the_bus_with_its_screen()
    {
        Mount();
        // Other listeners may share the bus, so the test counts before and after and expects
        // exactly one fewer.
        int before = Dispatcher.Instance.observerMap[NoticeType.BossHurt].Count;
        _host.Root.Get("UI").Destroy();
        _host.Step();
        Assert.Equal(before - 1, Dispatcher.Instance.observerMap[NoticeType.BossHurt].Count);
        Assert.Null(SoundPlayer.Instance);
        Assert.Null(_audio.CurrentMusic);
    }
}

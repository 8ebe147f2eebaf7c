using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Plays the game's sounds by listening to the bus: a knock for each strike (rate limited), a
/// harder one for a crit, a fanfare for a defeated boss, a chime for a drop and for a level-up, coins
/// for a payment, a tick for a button (<see cref="Click"/>), and the background loop. It sits on
/// the main scene's root; the volumes follow the player's settings at start and on every change.
/// </summary>
public sealed class SoundPlayer : Component
{
    [NotGameState("the component of the scene shown; it lets go when its node goes")]
    private static SoundPlayer? _instance;

    // Asks are gathered while the frame runs and played in this component's own step, so that
    // one click that both pays and levels a hero up sounds like a level-up, not like three sounds.
    public readonly SoundCue strike = new(SoundNames.Strike, 0.55f, 0.09f);
    public readonly SoundCue crit = new(SoundNames.Crit, 0.8f, 0.12f);
    public readonly SoundCue bossDefeat = new(SoundNames.BossDefeat, 1f, 0.5f);
    public readonly SoundCue drop = new(SoundNames.Drop, 0.8f, 0.15f);
    public readonly SoundCue levelUp = new(SoundNames.LevelUp, 0.8f, 0.12f);
    public readonly SoundCue purchase = new(SoundNames.Purchase, 0.8f, 0.1f);
    public readonly SoundCue click = new(SoundNames.Click, 0.6f, 0.05f);

    private readonly Action<PlayerSettings> _onSettingsChanged;
    private double _clock;

    public SoundPlayer() => _onSettingsChanged = ApplySettings;

    /// <summary>The sound player of the running main scene, or null.</summary>
    public static SoundPlayer? Instance => _instance;

    /// <summary>
    /// A button was pressed: the tick plays in this frame's sound step. Every button's click reaches
    /// it through <see cref="Button.AnyClicked"/>; nothing happens without a running sound player.
    /// </summary>
    public static void Click()
    {
        if (_instance is { } player) player.click.Pending = true;
    }

    public NoticeType[] notifications => new[]
    {
        NoticeType.BossHurt, NoticeType.BossDead, NoticeType.AddItem, NoticeType.HeroUpgrade,
        NoticeType.RosterLevelled, NoticeType.MoneyChange, NoticeType.DiamondChange,
    };

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.BossHurt:
                if (notification.Read<AttackInfo>().subType == AttackSubType.Crit) crit.Pending = true;
                else strike.Pending = true;
                break;
            case NoticeType.BossDead:
                bossDefeat.Pending = true;
                break;
            case NoticeType.AddItem:
                drop.Pending = true;
                break;
            case NoticeType.HeroUpgrade:
            case NoticeType.RosterLevelled:
                levelUp.Pending = true;
                break;
            case NoticeType.MoneyChange:
                if (notification.Read<MoneyChange>().num < 0) purchase.Pending = true;
                break;
            case NoticeType.DiamondChange:
                if (notification.Read<long>() < 0) purchase.Pending = true;
                break;
        }
    }

    protected override void Awake()
    {
        _instance = this;
        RegisterNotifications();
        Button.AnyClicked += Click;
        PlayerSettingsStore.Changed += _onSettingsChanged;
        ApplySettings(PlayerSettingsStore.Current);
        AudioSystem.Current.PlayMusic(SoundNames.Music);
    }

    protected override void OnDestroy()
    {
        RemoveNotifications();
        Button.AnyClicked -= Click;
        PlayerSettingsStore.Changed -= _onSettingsChanged;
        AudioSystem.Current.StopMusic();
        if (_instance == this) _instance = null;
    }

    // Without frames the music stream would starve and stutter; it starts again on return.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AudioSystem.Current.StopMusic();
        else AudioSystem.Current.PlayMusic(SoundNames.Music);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var audio = AudioSystem.Current;
        audio.Update();
        Flush(audio);
    }

    private void Flush(IAudio audio)
    {
        // A level-up is paid for: its chime stands for the payment too. A crit and a plain strike in
        // one frame sound as the crit.
        if (levelUp.Pending) purchase.Pending = false;
        if (crit.Pending) strike.Pending = false;
        bool loudUi = levelUp.Pending || purchase.Pending;
        if (loudUi) click.Pending = false;

        Play(audio, bossDefeat);
        Play(audio, crit);
        Play(audio, strike);
        Play(audio, drop);
        Play(audio, levelUp);
        Play(audio, purchase);
        Play(audio, click);
    }

    private void Play(IAudio audio, SoundCue cue)
    {
        if (cue.TakeDue(_clock)) audio.PlayEffect(cue.Name, cue.Volume);
    }

    private static void ApplySettings(PlayerSettings settings)
    {
        var audio = AudioSystem.Current;
        audio.MusicVolume = settings.musicVolume;
        audio.EffectsVolume = settings.effectsVolume;
        audio.Muted = settings.mute;
    }
}

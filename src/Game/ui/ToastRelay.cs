namespace Game;

/// <summary>
/// Floats on the scene what the rules tell the player (<see cref="NoticeType.Toast"/>), so a rule
/// never reaches for a screen node itself.
/// </summary>
public sealed class ToastRelay : Engine.Scene.Component
{
    private static readonly NoticeType[] Notices = { NoticeType.Toast };

    private bool _registered;

    // Registered as soon as the scene exists, so what a rule says during the first frame shows too.
    protected override void Awake()
    {
        if (_registered) return;
        _registered = true;
        Dispatcher.Instance.RegisterObservers(Notices, OnNotice);
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        _registered = false;
        Dispatcher.Instance.RemoveObservers(Notices, OnNotice);
    }

    private static void OnNotice(Notification notification)
    {
        if (notification.Msg is string text) Util.FloatOnScreen(text);
    }
}

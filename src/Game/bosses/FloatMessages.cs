using Engine.Hosting;

namespace Game;

/// <summary>
/// The short messages the game's rules tell the player (a kill reward, a refusal). A rule only says
/// it: the message is logged and sent as a <see cref="NoticeType.Toast"/> notice, and whatever
/// screen listens (the main scene's <see cref="ToastRelay"/>) floats it; without one (the
/// simulator, model tests) the log is all there is.
/// </summary>
public static class FloatMessages
{
    public static void Show(string text)
    {
        Log.Info(Util.FloatMsgLogPrefix + text);
        Dispatcher.Instance.SendNotification(NoticeType.Toast, text);
    }
}

using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

public static partial class Util
{
    public const string FloatMsgTemplate = "Prefabs/FloatMsg";

    /// <summary>Every float message is also logged after this, so a log shows what the player was told.</summary>
    public const string FloatMsgLogPrefix = "提示: ";

    /// <summary>World units a float message rises, and the seconds it takes.</summary>
    public const float FloatMsgRise = 4.0f;
    public const float FloatMsgSeconds = 3.0f;

    /// <summary>
    /// Shows a short message that rises for three seconds and goes. Returns at once; several
    /// messages float at the same time in a column, and a repeat restarts the one already up
    /// (<see cref="FloatMsgColumn"/>). <paramref name="color"/> tints the text (an item's grade).
    /// </summary>
    public static void ShowFloatMsg(string content, Color? color = null)
    {
        Log.Info(FloatMsgLogPrefix + content);
        FloatOnScreen(content, color);
    }

    /// <summary><see cref="ShowFloatMsg"/> without the log line: for a message already logged where it was said.</summary>
    internal static void FloatOnScreen(string content, Color? color = null)
    {
        // A session without screens (the simulator, model tests) has nowhere to float it.
        if (EngineApp.Current is not { } app) return;
        var ui = app.Scenes.Find("UI");
        if (ui is null)
        {
            Log.Warning("没有UI节点, 无法显示: " + content);
            return;
        }
        FloatMsgColumn.On(ui).Show(content, color);
    }

    /// <summary>Puts a fresh node on its parent's origin at scale 1.</summary>
    public static void ResetTransform(Node t)
    {
        t.Transform.LocalPosition = Vector3.Zero;
        t.Transform.LocalScale = Vector3.One;
    }
}

using Engine.Hosting;
using Engine.Scene;

namespace Game;

public static partial class Util
{
    public const string NotchHpPath = "UI/Layout/Boss/DisplayArea/HP";
    public const string NotchInfoPath = "UI/Layout/Info";
    public const float NotchShift = 100;

    /// <summary>Moves the top bar and the boss's health bar down, clear of a display notch.</summary>
    public static void OpenLiuHaiPing()
    {
        if (NotchNode(NotchHpPath) is { } hp) hp.Transform.OffsetTop -= NotchShift;
        else if (EngineApp.Current is not null) Log.Warning("没有找到血条: " + NotchHpPath);
        if (NotchNode(NotchInfoPath) is { } info)
        {
            info.Transform.OffsetTop = -NotchShift;
            info.Transform.OffsetBottom = -2 * NotchShift;
        }
        MakeRoomUnderTopBar();
    }

    /// <summary>Puts both bars back where the normal layout has them.</summary>
    public static void CloseLiuHaiPing()
    {
        if (NotchNode(NotchHpPath) is { } hp) hp.Transform.OffsetTop += NotchShift;
        else if (EngineApp.Current is not null) Log.Warning("没有找到血条: " + NotchHpPath);
        if (NotchNode(NotchInfoPath) is { } info)
        {
            info.Transform.OffsetTop = 0;
            info.Transform.OffsetBottom = -NotchShift;
        }
        MakeRoomUnderTopBar();
    }

    // The boss panel and the tabs follow the top bar down (and back), in either window shape.
    private static void MakeRoomUnderTopBar() => NotchNode("UI/Layout")?.GetComponent<ShapeLayout>()?.Apply();

    // The start-up also runs without a screen (the model tests); then there is nothing to move.
    private static Node? NotchNode(string path) => EngineApp.Current?.Scenes.Find(path);
}

using Engine.Hosting;

namespace Game;

public partial class GameSession
{
    // A session run without screens (the simulator, model tests) has no bars to move.
    partial void ApplyNotchLayout()
    {
        if (EngineApp.Current?.Scenes.CurrentRoot is null) return;
        Util.OpenLiuHaiPing();
    }
}

using Engine.Hosting;

namespace Game;

/// <summary>
/// Everything the engine loads by name: the two scenes and the templates. The desktop program and
/// the screen tests register through here, so both run the same trees.
/// </summary>
public static class GameScenes
{
    public const int LaunchScene = 0;
    public const int MainScene = 1;

    public static void Register(EngineApp app)
    {
        app.Scenes.Register(LaunchScene, "Launch", LaunchSceneLayout.Build, new[] { "Texture/Game/Boss/dragon" });
        app.Scenes.Register(MainScene, "Main", MainSceneLayout.Build, MainSceneLayout.PreloadSprites);
        app.Templates.Register(Util.FloatMsgTemplate, FloatMsgLayout.Build);
        app.Templates.Register(BossView.FloatHurtPath, BossViewLayout.BuildFloatHurt);
        SideTemplates.Register(app.Templates);
    }
}

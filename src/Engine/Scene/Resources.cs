using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Scene;

/// <summary>Loads resources of the current application by path (Unity's Resources).</summary>
public static class Resources
{
    /// <summary>"Texture/Game/Boss/3" -> assets/Texture/Game/Boss/3.png; missing -> placeholder and one warning.</summary>
    public static Sprite LoadSprite(string path) => EngineApp.RequireCurrent().Resources.LoadSprite(path);

    public static bool SpriteExists(string path) => EngineApp.RequireCurrent().Resources.SpriteExists(path);
}

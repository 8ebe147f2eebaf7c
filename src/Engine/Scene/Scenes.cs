using Engine.Hosting;

namespace Engine.Scene;

/// <summary>The current application's scenes (Unity's SceneManager).</summary>
public static class Scenes
{
    public static void Register(int index, string name, Func<Node> build, IReadOnlyList<string>? preloadSprites = null) =>
        EngineApp.RequireCurrent().Scenes.Register(index, name, build, preloadSprites);

    public static void Load(int index) => EngineApp.RequireCurrent().Scenes.Load(index);

    public static SceneLoadOperation LoadAsync(int index) => EngineApp.RequireCurrent().Scenes.LoadAsync(index);

    /// <summary>From the top of the current scene ("UI/Layout/TabContent"); null if missing.</summary>
    public static Node? Find(string path) => EngineApp.RequireCurrent().Scenes.Find(path);

    /// <summary>Strict form of <see cref="Find"/>.</summary>
    public static Node Get(string path) => EngineApp.RequireCurrent().Scenes.Get(path);

    public static Node? CurrentRoot => EngineApp.RequireCurrent().Scenes.CurrentRoot;

    public static int CurrentIndex => EngineApp.RequireCurrent().Scenes.CurrentIndex;
}

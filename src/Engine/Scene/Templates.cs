/*
 * Forwards each call to the registry of the application current at that moment and stores nothing
 * itself, so RequireCurrent has to find an application before templates can be registered or
 * built.
 */
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>The current application's template registry (Unity prefabs as C# builders).</summary>
public static class Templates
{
    public static void Register(string path, Func<Node> builder) => EngineApp.RequireCurrent().Templates.Register(path, builder);

    public static Node Instantiate(string path, Node? parent = null) => EngineApp.RequireCurrent().Templates.Instantiate(path, parent);

    public static bool Contains(string path) => EngineApp.RequireCurrent().Templates.Contains(path);

    public static IReadOnlyList<string> Paths => EngineApp.RequireCurrent().Templates.Paths;
}

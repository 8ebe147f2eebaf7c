namespace Engine.Scene;

/// <summary>An asynchronous scene load: progress from 0 to 1 over several frames, done once the scene is in place.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex) => SceneIndex = sceneIndex;

    public int SceneIndex { get; }

    /// <summary>0..1; reaches 0.9 when the new tree is built and 1 when it has replaced the old scene.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True if a later load request replaced this one before it finished.</summary>
    public bool WasSuperseded { get; internal set; }

    /// <summary>Raised once the new scene is in place.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int SpritesLoaded;
    internal Node? BuiltRoot;

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

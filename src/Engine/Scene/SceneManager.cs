using Engine.Hosting;

namespace Engine.Scene;

/// <summary>Scenes by build index: builders of whole trees, loaded at once or over several frames.</summary>
public sealed class SceneManager
{
    private sealed record Entry(string Name, Func<Node> Build, IReadOnlyList<string> Preload);

    private readonly EngineApp _app;
    private readonly Dictionary<int, Entry> _scenes = new();
    private SceneLoadOperation? _loading;
    private (int Index, Node Root, SceneLoadOperation? Op)? _pendingSwitch;

    internal SceneManager(EngineApp app) => _app = app;

    /// <summary>Registers a scene: its index, name, tree builder and the sprites to read before building it.</summary>
    public void Register(int index, string name, Func<Node> build, IReadOnlyList<string>? preloadSprites = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        _scenes[index] = new Entry(name, build, preloadSprites ?? Array.Empty<string>());
    }

    public bool Contains(int index) => _scenes.ContainsKey(index);

    /// <summary>Root of the scene shown now (its children are the scene's top-level nodes), or null before the first load.</summary>
    public Node? CurrentRoot { get; private set; }

    public int CurrentIndex { get; private set; } = -1;

    public string? CurrentName => CurrentIndex >= 0 && _scenes.TryGetValue(CurrentIndex, out var e) ? e.Name : null;

    /// <summary>Finds a node from the top of the current scene ("UI/Layout/TabContent"), or null.</summary>
    public Node? Find(string path) => CurrentRoot?.Find(path);

    /// <summary>Like <see cref="Find"/> but throws naming the failing segment.</summary>
    public Node Get(string path) =>
        (CurrentRoot ?? throw new InvalidOperationException($"No scene is loaded (looking for \"{path}\").")).Get(path);

    /// <summary>Builds the scene now; it replaces the current one immediately outside a frame, or at the end of this frame.</summary>
    public void Load(int index)
    {
        var entry = Require(index);
        for (int i = 0; i < entry.Preload.Count; i++) _app.Resources.LoadSprite(entry.Preload[i]);
        var root = BuildRoot(entry);
        _pendingSwitch = (index, root, null);
        if (!_app.InFrame) ApplyPendingSwitch();
    }

    /// <summary>Starts loading over the next frames: a few sprites per frame, then the build, then the switch.</summary>
    public SceneLoadOperation LoadAsync(int index)
    {
        Require(index);
        if (_loading is { IsDone: false } current)
        {
            if (current.SceneIndex == index) return current;
            current.WasSuperseded = true;
        }
        _loading = new SceneLoadOperation(index);
        return _loading;
    }

    internal void Step()
    {
        var op = _loading;
        if (op is null || op.IsDone || op.BuiltRoot is not null) return;
        var entry = _scenes[op.SceneIndex];
        int total = entry.Preload.Count;
        if (op.SpritesLoaded < total)
        {
            int end = Math.Min(total, op.SpritesLoaded + Math.Max(1, _app.Options.SpritesPerLoadStep));
            for (; op.SpritesLoaded < end; op.SpritesLoaded++) _app.Resources.LoadSprite(entry.Preload[op.SpritesLoaded]);
            op.Progress = 0.9f * op.SpritesLoaded / total;
            return;
        }
        op.BuiltRoot = BuildRoot(entry);
        op.Progress = 0.9f;
        _pendingSwitch = (op.SceneIndex, op.BuiltRoot, op);
    }

    internal void ApplyPendingSwitch()
    {
        if (_pendingSwitch is not { } sw) return;
        _pendingSwitch = null;
        if (sw.Op is { WasSuperseded: true }) { sw.Root.DestroyNow(); return; }
        var old = CurrentRoot;
        old?.DestroyNow();
        CurrentRoot = sw.Root;
        CurrentIndex = sw.Index;
        sw.Root.SetParent(_app.Root, 0);
        if (sw.Op is not null)
        {
            if (_loading == sw.Op) _loading = null;
            sw.Op.Complete();
        }
    }

    private static Node BuildRoot(Entry entry)
    {
        var root = entry.Build() ?? throw new InvalidOperationException($"Scene \"{entry.Name}\" built null.");
        root.Transform.Stretch();
        return root;
    }

    private Entry Require(int index) =>
        _scenes.TryGetValue(index, out var e) ? e : throw new KeyNotFoundException($"No scene registered with index {index}.");
}

namespace Engine.Scene;

/// <summary>Screen subtrees by path ("Prefabs/FloatMsg"): builder functions that make a fresh node tree.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>Registers (or replaces) the builder for <paramref name="path"/>.</summary>
    public void Register(string path, Func<Node> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        if (!_builders.ContainsKey(path)) _order.Add(path);
        _builders[path] = builder;
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>Registered paths in registration order.</summary>
    public IReadOnlyList<string> Paths => _order;

    /// <summary>Builds a new instance and puts it under <paramref name="parent"/> (if given) at the end.
    /// Under a shown parent its components are created and shown before this returns.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!_builders.TryGetValue(path, out var builder))
            throw new KeyNotFoundException($"No template registered at \"{path}\".");
        var node = builder() ?? throw new InvalidOperationException($"Template \"{path}\" built null.");
        if (parent is not null) node.SetParent(parent);
        return node;
    }
}

namespace Engine.Scene;

public sealed partial class Node
{
    /// <summary>The direct child with this name (inactive ones included), or null.</summary>
    public Node? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (name.SequenceEqual(_children[i].Name)) return _children[i];
        return null;
    }

    /// <summary>Walks child names separated by '/' ("Panel/Top/Close"); inactive nodes are found too.
    /// Returns null when any segment is missing.</summary>
    public Node? Find(string path) => Walk(path, out _, out _);

    /// <summary>Like <see cref="Find"/> but throws, naming the path, the failing segment and the node searched.</summary>
    public Node Get(string path)
    {
        var found = Walk(path, out var failedAt, out var segment);
        if (found is not null) return found;
        throw new NodePathException(
            $"Path \"{path}\" not found from \"{Path}\": no child \"{segment}\" under \"{failedAt!.Path}\" " +
            $"(children: {DescribeChildren(failedAt)}).");
    }

    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/>; throws if either is missing.</summary>
    public T Get<T>(string path) where T : class
    {
        var node = Get(path);
        return node.GetComponent<T>() ??
               throw new NodePathException($"Path \"{path}\" from \"{Path}\" leads to \"{node.Path}\", which has no {typeof(T).Name}.");
    }

    /// <summary>The component <typeparamref name="T"/> at <paramref name="path"/>, or null when the node or component is missing.</summary>
    public T? Find<T>(string path) where T : class => Find(path)?.GetComponent<T>();

    private Node? Walk(string path, out Node? failedAt, out string? failedSegment)
    {
        failedAt = null;
        failedSegment = null;
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (segment.Length == 0) continue; // tolerate "a//b" and a trailing '/'
            var next = current.FindChild(segment);
            if (next is null)
            {
                failedAt = current;
                failedSegment = segment.ToString();
                return null;
            }
            current = next;
        }
        return current;
    }

    private static string DescribeChildren(Node node)
    {
        if (node._children.Count == 0) return "none";
        var names = new string[Math.Min(node._children.Count, 12)];
        for (int i = 0; i < names.Length; i++) names[i] = "\"" + node._children[i].Name + "\"";
        return string.Join(", ", names) + (node._children.Count > names.Length ? ", ..." : "");
    }
}

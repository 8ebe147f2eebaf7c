namespace Engine.Scene;

/// <summary>A strict lookup (<see cref="Node.Get(string)"/>) did not find what it was asked for.</summary>
public sealed class NodePathException : Exception
{
    public NodePathException(string message) : base(message) { }
}

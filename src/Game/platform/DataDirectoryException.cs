namespace Game;

/// <summary>The data directory cannot be created or written to.</summary>
public sealed class DataDirectoryException(string path, Exception inner)
    : IOException($"The data directory '{path}' cannot be written to: {inner.Message}", inner)
{
    public string DirectoryPath { get; } = path;
}

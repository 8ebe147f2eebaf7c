namespace Engine.Rendering;

/// <summary>A picture loaded by resource path; the renderer uploads it on first draw.</summary>
public sealed class Sprite
{
    public Sprite(string path, string? file, int width, int height)
    {
        Path = path;
        File = file;
        Width = width;
        Height = height;
    }

    /// <summary>Resource path such as "Texture/Game/Boss/3".</summary>
    public string Path { get; }

    /// <summary>PNG file on disk, or null for the missing-sprite placeholder.</summary>
    public string? File { get; }

    public int Width { get; }
    public int Height { get; }
    public bool IsPlaceholder => File is null;

    /// <summary>Renderer-owned handle (a GPU texture); null until first drawn.</summary>
    public object? RendererData { get; set; }
}

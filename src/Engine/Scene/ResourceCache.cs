using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Scene;

/// <summary>Sprites by resource path ("Texture/Game/Boss/3" -> assets/Texture/Game/Boss/3.png), read once and cached.</summary>
public sealed class ResourceCache
{
    /// <summary>Size of the placeholder drawn for a missing picture.</summary>
    public const int PlaceholderSize = 64;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly string _root;

    public ResourceCache(string assetsRoot) => _root = Path.GetFullPath(assetsRoot);

    public string AssetsRoot => _root;

    /// <summary>The sprite at <paramref name="path"/>; a missing or unreadable picture gives a placeholder
    /// (File null) and one warning per path.</summary>
    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        var sprite = Read(path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>True if a picture file exists for this path (for data lint tests).</summary>
    public bool SpriteExists(string path) => ResolveFile(path) is { } f && File.Exists(f);

    /// <summary>The file a resource path maps to, or null if the path leaves the assets folder.</summary>
    public string? ResolveFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path.Replace('\\', '/') + ".png"));
        var rootWithSep = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public int CachedCount => _sprites.Count;

    private Sprite Read(string path)
    {
        var file = ResolveFile(path);
        if (file is null)
        {
            Log.Warning($"Sprite path \"{path}\" is not inside the assets folder; drawing a placeholder.");
            return Placeholder(path);
        }
        if (!File.Exists(file))
        {
            Log.Warning($"Sprite \"{path}\" not found ({file}); drawing a placeholder.");
            return Placeholder(path);
        }
        if (!PngHeader.TryReadSize(file, out int w, out int h))
        {
            Log.Warning($"Sprite \"{path}\" is not a readable PNG ({file}); drawing a placeholder.");
            return Placeholder(path);
        }
        return new Sprite(path, file, w, h);
    }

    private static Sprite Placeholder(string path) => new(path, null, PlaceholderSize, PlaceholderSize);
}

using System.Text.Json;

namespace AssetBaker.Icons;

/// <summary>An iconify JSON icon set: icons, aliases and the set-wide default box.</summary>
public sealed class IconSet
{
    // Iconify itself stops following alias chains at this depth; a longer chain is a loop in the data.
    private const int MaxAliasDepth = 36;

    private readonly Dictionary<string, JsonElement> _icons;
    private readonly Dictionary<string, JsonElement> _aliases;
    private readonly double _left;
    private readonly double _top;
    private readonly double _width;
    private readonly double _height;

    private IconSet(JsonElement root)
    {
        _icons = ReadMap(root, "icons");
        _aliases = ReadMap(root, "aliases");
        _left = ReadNumber(root, "left", 0);
        _top = ReadNumber(root, "top", 0);
        // 16 is iconify's default box when a set leaves it out.
        _width = ReadNumber(root, "width", 16);
        _height = ReadNumber(root, "height", 16);
        Prefix = root.TryGetProperty("prefix", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() ?? "" : "";
    }

    public string Prefix { get; }

    public int IconCount => _icons.Count;

    public static IconSet Load(string path)
    {
        using var stream = File.OpenRead(path);
        using var doc = JsonDocument.Parse(stream);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("icons", out _))
            throw new InvalidDataException($"{path} is not an iconify icon set (no \"icons\" object).");
        // Clone so the elements outlive the document we are about to dispose.
        return new IconSet(doc.RootElement.Clone());
    }

    public static IconSet Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return new IconSet(doc.RootElement.Clone());
    }

    public bool Contains(string name) => _icons.ContainsKey(name) || _aliases.ContainsKey(name);

    /// <summary>Returns the icon, or null when neither an icon nor an alias has this name.</summary>
    public IconData? TryGet(string name) => Resolve(name, 0);

    private IconData? Resolve(string name, int depth)
    {
        if (_icons.TryGetValue(name, out var icon))
        {
            var body = icon.TryGetProperty("body", out var b) ? b.GetString() : null;
            if (string.IsNullOrEmpty(body))
                throw new InvalidDataException($"Icon '{name}' has no body.");
            var baseData = new IconData(body, _left, _top, _width, _height, false, false, 0, false);
            return Apply(baseData, icon);
        }

        if (!_aliases.TryGetValue(name, out var alias))
            return null;
        if (depth >= MaxAliasDepth)
            throw new InvalidDataException($"Alias '{name}' is part of a loop or a chain deeper than {MaxAliasDepth}.");
        if (!alias.TryGetProperty("parent", out var parentEl) || parentEl.GetString() is not { Length: > 0 } parent)
            throw new InvalidDataException($"Alias '{name}' has no parent.");
        var parentData = Resolve(parent, depth + 1)
            ?? throw new InvalidDataException($"Alias '{name}' points to '{parent}', which does not exist.");
        return Apply(parentData, alias);
    }

    // Box values on a child replace the parent's; flips and rotation stack on top of the parent's.
    private static IconData Apply(IconData data, JsonElement props) => data with
    {
        Left = ReadNumber(props, "left", data.Left),
        Top = ReadNumber(props, "top", data.Top),
        Width = ReadNumber(props, "width", data.Width),
        Height = ReadNumber(props, "height", data.Height),
        HFlip = data.HFlip ^ ReadBool(props, "hFlip"),
        VFlip = data.VFlip ^ ReadBool(props, "vFlip"),
        Rotate = (data.Rotate + (int)ReadNumber(props, "rotate", 0)) % 4,
        Hidden = data.Hidden || ReadBool(props, "hidden"),
    };

    private static Dictionary<string, JsonElement> ReadMap(JsonElement root, string key)
    {
        var map = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (root.TryGetProperty(key, out var obj) && obj.ValueKind == JsonValueKind.Object)
        {
            foreach (var prop in obj.EnumerateObject())
                map[prop.Name] = prop.Value;
        }
        return map;
    }

    private static double ReadNumber(JsonElement el, string key, double fallback) =>
        el.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : fallback;

    private static bool ReadBool(JsonElement el, string key) =>
        el.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;
}

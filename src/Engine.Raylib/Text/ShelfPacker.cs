namespace Engine.Raylib.Text;

/// <summary>
/// Places rectangles on horizontal shelves of a fixed-width sheet that only ever grows downwards,
/// so glyphs already packed keep their place when more are added later.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int NextX)> _shelves = new();

    public ShelfPacker(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
    }

    public int Width { get; }
    public int MaxHeight { get; }

    /// <summary>Rows in use from the top of the sheet.</summary>
    public int UsedHeight { get; private set; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width) return false;

        // Reuse a shelf of about the right height; a much taller one would waste its empty top.
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height <= shelf.Height && height * 10 >= shelf.Height * 7 && shelf.NextX + width <= Width)
            {
                x = shelf.NextX;
                y = shelf.Y;
                _shelves[i] = shelf with { NextX = shelf.NextX + width };
                return true;
            }
        }

        if (UsedHeight + height > MaxHeight) return false;
        y = UsedHeight;
        _shelves.Add((y, height, width));
        UsedHeight += height;
        return true;
    }
}

/*
 * Draws an SVG through Skia into a square bitmap of the asked size and returns it encoded as PNG
 * bytes. The picture's own bounds decide the scale and margins, so an SVG without a picture or
 * with an empty box is refused before these are computed.
 */
using SkiaSharp;
using Svg.Skia;

namespace AssetBaker.Rendering;

/// <summary>Renders an SVG document onto a transparent square PNG, fitted and centred.</summary>
public static class PngRenderer
{
    public static byte[] Render(string svgText, int size)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException("The SVG produced no picture.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("The SVG has an empty size.");

        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot make a {size}x{size} surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);

        // Keep the icon's proportions: a box that is not square gets centred with clear margins.
        var scale = Math.Min(size / bounds.Width, size / bounds.Height);
        // Canvas transforms act on the drawing in reverse order of the calls: the box's corner
        // moves to 0 0, then it is scaled, then the margin is added. A 24x12 box at size 48 gets
        // scale 2 and margins of 0 and 12.
        canvas.Translate((size - bounds.Width * scale) / 2f, (size - bounds.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }
}

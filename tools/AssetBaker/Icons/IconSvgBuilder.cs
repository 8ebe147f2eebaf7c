/*
 * Turns an icon's body and box into SVG text. Build collects a flip as transforms, puts the
 * rotation in front of them, then swaps the box's sides for a quarter turn so that the viewBox
 * still encloses the turned picture. The body gets a group around it only when a transform was
 * collected.
 */
using System.Globalization;
using System.Text;

namespace AssetBaker.Icons;

/// <summary>Wraps an icon body into a standalone SVG document, applying the icon's flips and rotation.</summary>
public static class IconSvgBuilder
{
    public static string Build(IconData icon)
    {
        double left = icon.Left, top = icon.Top, width = icon.Width, height = icon.Height;
        var rotate = icon.Rotate;
        var transforms = new List<string>();

        if (icon.HFlip && icon.VFlip)
        {
            // Flipping both ways is the same picture as half a turn.
            rotate += 2;
        }
        else if (icon.HFlip)
        {
            // SVG applies the rightmost transform first, so x becomes width + left - x: with left
            // 2 and width 20, the edges 2 and 22 land on 20 and 0. The box then starts at 0, hence
            // the reset below.
            transforms.Add($"translate({N(width + left)} {N(-top)})");
            transforms.Add("scale(-1 1)");
            left = top = 0;
        }
        else if (icon.VFlip)
        {
            transforms.Add($"translate({N(-left)} {N(height + top)})");
            transforms.Add("scale(1 -1)");
            left = top = 0;
        }

        rotate %= 4;
        switch (rotate)
        {
            case 1:
                var c1 = height / 2 + top;
                // Turning about (c1, c1) maps (x, y) to (2 * c1 - y, x), so a 24x16 box at 0 0
                // turns about (8, 8) into 16x24 at 0 0. Standing first in the list, the turn acts
                // on the already flipped picture.
                transforms.Insert(0, $"rotate(90 {N(c1)} {N(c1)})");
                break;
            case 2:
                transforms.Insert(0, $"rotate(180 {N(width / 2 + left)} {N(height / 2 + top)})");
                break;
            case 3:
                var c3 = width / 2 + left;
                transforms.Insert(0, $"rotate(-90 {N(c3)} {N(c3)})");
                break;
        }

        if (rotate % 2 == 1)
        {
            (left, top) = (top, left);
            (width, height) = (height, width);
        }

        var body = icon.Body;
        if (transforms.Count > 0)
            body = $"<g transform=\"{string.Join(' ', transforms)}\">{body}</g>";

        var sb = new StringBuilder(body.Length + 160);
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\"");
        sb.Append(" width=\"").Append(N(width)).Append("\" height=\"").Append(N(height)).Append('"');
        sb.Append(" viewBox=\"").Append(N(left)).Append(' ').Append(N(top)).Append(' ')
          .Append(N(width)).Append(' ').Append(N(height)).Append("\">");
        sb.Append(body);
        sb.Append("</svg>");
        return sb.ToString();
    }

    // SVG wants '.' decimals whatever the machine's locale says.
    private static string N(double v) => v.ToString("0.####", CultureInfo.InvariantCulture);
}

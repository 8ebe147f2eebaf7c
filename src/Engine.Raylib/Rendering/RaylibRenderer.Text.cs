using System.Numerics;
using Engine.Raylib.Text;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    // Decoded code points of the line being drawn; grows to the longest line once, then is reused.
    private int[] _codepoints = new int[256];

    public unsafe void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color)
    {
        if (text.IsEmpty || !(fontSize > 0) || color.A == 0) return;
        if (_codepoints.Length < text.Length) _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        int count = Codepoints.Decode(text, _codepoints);
        var tint = color.ToRaylib();

        int firstMissing = -1;
        for (int i = 0; i < count; i++)
        {
            if (!Atlas.Contains(_codepoints[i])) { firstMissing = i; break; }
        }

        fixed (int* cps = _codepoints)
        {
            if (firstMissing < 0)
            {
                if (_inCanvas && count > 0) DrawTextCodepoints(_font, cps, count, new Vector2(x, y), fontSize, 0, tint);
                return;
            }

            // Some characters are new to the atlas: draw around them, leave their space blank for
            // this one frame and have them added when the frame ends.
            float pen = x, runX = x;
            int runStart = 0;
            for (int i = 0; i < count; i++)
            {
                int cp = cps[i];
                if (i >= firstMissing && !Atlas.Contains(cp))
                {
                    DrawRun(cps + runStart, i - runStart, runX, y, fontSize, tint);
                    Atlas.Request(cp);
                    runStart = i + 1;
                    pen += Atlas.Metrics.Advance(cp, fontSize);
                    runX = pen;
                    continue;
                }
                pen += Atlas.Metrics.Advance(cp, fontSize);
            }
            DrawRun(cps + runStart, count - runStart, runX, y, fontSize, tint);
        }
    }

    private unsafe void DrawRun(int* cps, int count, float x, float y, float fontSize, Raylib_cs.Color tint)
    {
        if (count > 0 && _inCanvas) DrawTextCodepoints(_font, cps, count, new Vector2(x, y), fontSize, 0, tint);
    }
}

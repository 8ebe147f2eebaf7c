using System.Numerics;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Outlined runs (every damage text) drawn once into a texture of their own and from then on as
/// one quad: the software rasteriser shades each pixel of a glyph quad through the atlas's mipmaps,
/// and an outlined run drawn glyph by glyph covers its pixels two to five times over. The run is
/// drawn into its slot at the target's own scale and placed on whole target pixels, so the quad
/// copies texels one to one.
/// </summary>
/// <remarks>
/// New runs are drawn glyph by glyph in the frame that meets them; the texture is drawn into only
/// between frames, once for all the runs queued in a frame, so a frame never switches its target.
/// A fading run fades as one picture: its ring no longer shows through its half-faded text.
/// </remarks>
public sealed partial class RaylibRenderer
{
    internal const int RunTextureWidth = 2048, RunTextureHeight = 2048;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    // Two bands of slots, in canvas pixels times the target's scale: lines of a dozen hanzi at the
    // caption size, and damage texts swollen three times over (a crit at 72 px).
    private readonly RunShelf[] _shelves =
    [
        new RunShelf(320, 48, 32, 0, RunTextureWidth, RunTextureHeight / 2),
        new RunShelf(576, 112, 80, RunTextureHeight / 2, RunTextureWidth, RunTextureHeight / 2),
    ];

    // A quad from the run texture among the atlas's quads breaks raylib's batch twice (into the
    // texture and back); a run smaller than this, in canvas pixels (an enhancement level on a bag
    // cell, between its picture and the next cell), costs less drawn glyph by glyph.
    internal const float MinRunArea = 2000;

    private RenderTexture2D _runTexture, _runScratch;
    private Shader _unpremultiply;
    private float _runScale;
    private long _frame;
    private bool _baking;
    private bool _runsUnavailable;

    /// <summary>Runs drawn from the run texture since the renderer started; for tests and the benchmark.</summary>
    internal long RunsFromTexture { get; private set; }

    /// <summary>Runs drawn into the run texture since the renderer started.</summary>
    internal long RunsBaked { get; private set; }

    public void DrawOutlinedText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, Color outlineColor, float outlineWidth, float opacity)
    {
        if (text.IsEmpty || !(fontSize > 0) || !(opacity > 0)) return;
        if (_inCanvas && ShelfFor(fontSize) is { } shelf)
        {
            int slot = ReadySlot(shelf, text, fontSize, color, outlineColor, outlineWidth);
            if (slot >= 0)
            {
                DrawRun(shelf, slot, x, y, opacity);
                return;
            }
        }
        DrawTextOutline(text, x, y, fontSize, outlineColor.WithAlpha(opacity), outlineWidth);
        DrawText(text, x, y, fontSize, color.WithAlpha(opacity));
    }

    private bool OutlineInOnePass(float fontSize, float width)
    {
        float reach = FontAtlas.OutlineReach * fontSize / Atlas.BaseSize;
        return MathF.Abs(width - reach) <= 0.25f * reach;
    }

    // The band whose slots a run of this size goes into; slots are drawn at the target's scale, so a
    // new scale (the window resized, a canvas picture) starts them afresh.
    private RunShelf? ShelfFor(float fontSize)
    {
        if (_runsUnavailable) return null;
        if (_view.Scale != _runScale || _shelves[0].Slots is null)
        {
            _runScale = _view.Scale;
            foreach (var band in _shelves) band.Fit(_runScale);
        }
        foreach (var band in _shelves)
            if (fontSize <= band.MaxFontSize) return band;
        return null;
    }

    // The run's slot when it can be drawn from the texture now; otherwise notes that it was met.
    private int ReadySlot(RunShelf shelf, ReadOnlySpan<char> text, float fontSize, Color color, Color outline, float width)
    {
        var runs = shelf.Slots!;
        int hash = RunSlots.HashOf(text, fontSize, color, outline, width);
        int slot = runs.Find(text, fontSize, color, outline, width, hash);
        if (slot < 0)
        {
            runs.Take(text, fontSize, color, outline, width, hash, _frame);
            return -1;
        }
        var state = runs.StateOf(slot);
        bool metBefore = runs.LastUsedOf(slot) < _frame;
        runs.Touch(slot, _frame);
        if (state == RunState.Ready) return slot;
        if (state == RunState.Seen && metBefore)
        {
            if (!TryMeasureRun(text, fontSize, width, out RunBox box)) return -1;   // a glyph is still coming
            bool fits = box.Width <= shelf.SlotWidth && box.Height <= shelf.SlotHeight;
            if (fits && box.Width * box.Height >= MinRunArea * _runScale * _runScale) runs.Queue(slot, box);
            else runs.Refuse(slot);
        }
        return -1;
    }

    /// <summary>
    /// The target pixels the run covers, ring included, around its origin on a whole pixel; false
    /// while one of its glyphs (or ringed glyphs) is not in the atlas yet.
    /// </summary>
    private bool TryMeasureRun(ReadOnlySpan<char> text, float fontSize, float width, out RunBox box)
    {
        box = default;
        if (_codepoints.Length < text.Length) _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        int count = Codepoints.Decode(text, _codepoints);
        bool onePass = OutlineInOnePass(fontSize, width);
        float scale = fontSize * _runScale / Atlas.BaseSize, pad = FontAtlas.Padding;
        float grow = (onePass ? FontAtlas.OutlineReach * scale : width * _runScale);
        float x = 0, left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            int cp = _codepoints[i];
            int slot = Atlas.SlotOf(cp);
            if (slot < 0 || (onePass && Atlas.OutlineSlotOf(cp) < 0)) return false;
            ref readonly AtlasGlyph glyph = ref Atlas.Glyph(slot);
            if (!glyph.IsEmpty)
            {
                float l = x + (glyph.OffsetX - pad) * scale, t = (glyph.OffsetY - pad) * scale;
                left = MathF.Min(left, l);
                top = MathF.Min(top, t);
                right = MathF.Max(right, l + (glyph.Source.Width + 2 * pad) * scale);
                bottom = MathF.Max(bottom, t + (glyph.Source.Height + 2 * pad) * scale);
            }
            x += glyph.AdvanceX * scale;
        }
        if (left > right) return true;   // only spaces: an empty box, nothing to draw
        int boxLeft = (int)MathF.Floor(left - grow) - 1, boxTop = (int)MathF.Floor(top - grow) - 1;
        box = new RunBox(boxLeft, boxTop, (int)MathF.Ceiling(right + grow) + 1 - boxLeft, (int)MathF.Ceiling(bottom + grow) + 1 - boxTop);
        return true;
    }

    // One quad on whole target pixels, so each texel lands on one pixel; faded as one picture.
    private void DrawRun(RunShelf shelf, int slot, float x, float y, float opacity)
    {
        ref readonly RunBox box = ref shelf.Slots!.BoxOf(slot);
        RunsFromTexture++;
        if (box.Width <= 0 || box.Height <= 0) return;
        var (sx, sy) = shelf.Origin(slot);
        float s = _view.Scale;
        float left = MathF.Round(x * s + _view.OffsetX) + box.Left, top = MathF.Round(y * s + _view.OffsetY) + box.Top;
        var target = new Rectangle((left - _view.OffsetX) / s, (top - _view.OffsetY) / s, box.Width / s, box.Height / s);
        // Render textures are stored bottom-up; the negative height turns the slot the right way.
        var source = new Rectangle(sx, RunTextureHeight - sy - box.Height, box.Width, -box.Height);
        byte fade = (byte)Math.Clamp(opacity * 255, 0, 255);
        DrawTexturePro(_runTexture.Texture, source, target, Vector2.Zero, 0, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, fade));
    }

    private void ReleaseRunTexture()
    {
        if (IsWindowReady())
        {
            if (_runTexture.Id != 0) UnloadRenderTexture(_runTexture);
            if (_runScratch.Id != 0) UnloadRenderTexture(_runScratch);
            if (_unpremultiply.Id != 0) UnloadShader(_unpremultiply);
        }
        _runTexture = default;
        _runScratch = default;
        _unpremultiply = default;
        foreach (var shelf in _shelves) shelf.Slots?.Clear();
    }
}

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
/// </remarks>
public sealed partial class RaylibRenderer
{
    // A slot in canvas pixels, times the target's scale: a line of a dozen hanzi at the caption size.
    internal const float SlotCanvasWidth = 320, SlotCanvasHeight = 48;
    internal const int RunTextureWidth = 2048, RunTextureHeight = 1024;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private RenderTexture2D _runTexture;
    private RunSlots? _runs;
    private float _runScale;
    private int _slotWidth, _slotHeight, _slotColumns;
    private long _frame;
    private bool _baking;
    private bool _premultipliedBlend;

    /// <summary>Runs drawn from the run texture since the renderer started; for tests and the benchmark.</summary>
    internal long RunsFromTexture { get; private set; }

    /// <summary>Runs drawn into the run texture since the renderer started.</summary>
    internal long RunsBaked { get; private set; }

    internal RunSlots? Runs => _runs;

    public void DrawOutlinedText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, Color outlineColor, float outlineWidth, float opacity)
    {
        if (text.IsEmpty || !(fontSize > 0) || !(opacity > 0)) return;
        int slot = _inCanvas ? ReadySlot(text, fontSize, color, outlineColor, outlineWidth) : -1;
        if (slot >= 0)
        {
            DrawRun(slot, x, y, opacity);
            return;
        }
        DrawTextOutline(text, x, y, fontSize, outlineColor.WithAlpha(opacity), outlineWidth);
        DrawText(text, x, y, fontSize, color.WithAlpha(opacity));
    }

    private bool OutlineInOnePass(float fontSize, float width)
    {
        float reach = FontAtlas.OutlineReach * fontSize / Atlas.BaseSize;
        return MathF.Abs(width - reach) <= 0.25f * reach;
    }

    // The run's slot when it can be drawn from the texture now; otherwise notes that it was met.
    private int ReadySlot(ReadOnlySpan<char> text, float fontSize, Color color, Color outline, float width)
    {
        FitSlotsToView();
        var runs = _runs!;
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
            if (box.Width <= _slotWidth && box.Height <= _slotHeight) runs.Queue(slot, box);
            else runs.Refuse(slot);
        }
        return -1;
    }

    // Slots are drawn at the target's scale: a new scale (the window resized, a canvas picture) starts afresh.
    private void FitSlotsToView()
    {
        float scale = _view.Scale;
        if (_runs is not null && scale == _runScale) return;
        _runScale = scale;
        _slotWidth = Math.Min(RunTextureWidth, (int)MathF.Ceiling(SlotCanvasWidth * scale));
        _slotHeight = Math.Min(RunTextureHeight, (int)MathF.Ceiling(SlotCanvasHeight * scale));
        _slotColumns = RunTextureWidth / _slotWidth;
        int count = _slotColumns * (RunTextureHeight / _slotHeight);
        if (_runs is not null && _runs.Count == count) _runs.Clear();
        else _runs = new RunSlots(count);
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

    private (int X, int Y) SlotOrigin(int slot) => (slot % _slotColumns * _slotWidth, slot / _slotColumns * _slotHeight);

    // One quad on whole target pixels, so each texel lands on one pixel; faded as one picture.
    private void DrawRun(int slot, float x, float y, float opacity)
    {
        ref readonly RunBox box = ref _runs!.BoxOf(slot);
        RunsFromTexture++;
        if (box.Width <= 0 || box.Height <= 0) return;
        var (sx, sy) = SlotOrigin(slot);
        float s = _view.Scale;
        float left = MathF.Round(x * s + _view.OffsetX) + box.Left, top = MathF.Round(y * s + _view.OffsetY) + box.Top;
        var target = new Rectangle((left - _view.OffsetX) / s, (top - _view.OffsetY) / s, box.Width / s, box.Height / s);
        // Render textures are stored bottom-up; the negative height turns the slot the right way.
        var source = new Rectangle(sx, RunTextureHeight - sy - box.Height, box.Width, -box.Height);
        // Premultiplied: the fade scales colour and coverage alike.
        byte fade = (byte)Math.Clamp(opacity * 255, 0, 255);
        if (!_premultipliedBlend)
        {
            BeginBlendMode(BlendMode.AlphaPremultiply);
            _premultipliedBlend = true;
        }
        DrawTexturePro(_runTexture.Texture, source, target, Vector2.Zero, 0, new Raylib_cs.Color(fade, fade, fade, fade));
    }

    /// <summary>
    /// Back to the canvas's own blending after runs were drawn premultiplied (it flushes them).
    /// Every other drawing calls this first; most of the time it is one test of a flag.
    /// </summary>
    private void EndRunBlend()
    {
        if (!_premultipliedBlend) return;
        _premultipliedBlend = false;
        // The host set the canvas's factors; they are still rlgl's custom ones.
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Draws the runs queued this frame into their slots, in one pass over the run texture. The
    /// slots hold premultiplied colour: where the text's edge lies over the ring's edge, no single
    /// colour with one coverage gives what the two layers blended over a background give.
    /// </summary>
    private void BakeQueuedRuns()
    {
        if (_runs is null || _runs.Queued.Count == 0) return;
        if (_runTexture.Id == 0)
        {
            _runTexture = LoadRenderTexture(RunTextureWidth, RunTextureHeight);
            SetTextureFilter(_runTexture.Texture, TextureFilter.Bilinear);
        }
        BeginTextureMode(_runTexture);
        // Over transparent black this blending leaves premultiplied colour and the layers' joint coverage.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        _baking = true;
        try
        {
            foreach (int slot in _runs.Queued)
            {
                var (sx, sy) = SlotOrigin(slot);
                ref readonly RunBox box = ref _runs.BoxOf(slot);
                var (fontSize, fill, outline, width) = _runs.LookOf(slot);
                BeginScissorMode(sx, sy, _slotWidth, _slotHeight);
                ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                float ox = sx - box.Left, oy = sy - box.Top, size = fontSize * _runScale;
                var text = _runs.TextOf(slot);
                DrawTextOutline(text, ox, oy, size, outline, width * _runScale);
                DrawText(text, ox, oy, size, fill);
                EndScissorMode();
                RunsBaked++;
            }
        }
        finally
        {
            _baking = false;
            EndBlendMode();
            EndTextureMode();
        }
        _runs.MarkQueuedReady();
    }

    private void ReleaseRunTexture()
    {
        if (_runTexture.Id != 0 && IsWindowReady()) UnloadRenderTexture(_runTexture);
        _runTexture = default;
        _runs?.Clear();
    }
}

/*
 * Stands in for a drawing renderer by tallying calls and, while Record is on, storing each one as
 * a DrawRecord. BeginFrame resets the per-frame state, draw and clip calls then go through Add,
 * and EndFrame checks that the clip stack is empty. Text characters are packed into one shared
 * buffer, and records point into it by start and length. Results stay readable until the next
 * BeginFrame, after which new calls overwrite them.
 */
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// A renderer that draws nothing: it counts calls and, when <see cref="Record"/> is on, keeps them in reused
/// buffers (no allocation per call once the buffers have grown to a frame's size).
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private DrawRecord[] _records = new DrawRecord[1024];
    private char[] _chars = new char[8192];
    /// <summary>
    /// Each entry is already intersected with those below it, so the top one alone is the effective
    /// clip. The array doesn't grow: a 65th nested push throws.
    /// </summary>
    private readonly RectF[] _clips = new RectF[64];
    private int _clipDepth;

    public RecordingRenderer(IFontMetrics metrics) => Metrics = metrics;

    public IFontMetrics Metrics { get; }

    /// <summary>Keep each call (off: only count).</summary>
    public bool Record { get; set; } = true;

    public int Frames { get; private set; }
    /// <summary>
    /// Number of valid entries in _records; stays 0 while Record is off, unlike the per-kind
    /// counters.
    /// </summary>
    public int Count { get; private set; }
    /// <summary>
    /// Also the position in _chars where the next text is written.
    /// </summary>
    public int CharCount { get; private set; }
    public int FillRects { get; private set; }
    public int StrokeRects { get; private set; }
    public int Sprites { get; private set; }
    public int Texts { get; private set; }
    public int Clips { get; private set; }
    public int MaxClipDepth { get; private set; }
    public Color LastClear { get; private set; }

    /// <summary>Calls of the current (or last) frame.</summary>
    public ReadOnlySpan<DrawRecord> Records => _records.AsSpan(0, Count);

    public string TextOf(in DrawRecord record) => new(_chars, record.TextStart, record.TextLength);

    /// <summary>Texts drawn this frame, in order (allocates: for tests).</summary>
    public List<string> DrawnTexts()
    {
        var list = new List<string>();
        foreach (ref readonly var r in Records)
            if (r.Kind == DrawKind.Text) list.Add(TextOf(r));
        return list;
    }

    public RectF CurrentClip => _clipDepth == 0 ? new RectF(0, 0, EngineApp.CanvasWidth, EngineApp.CanvasHeight) : _clips[_clipDepth - 1];

    public void BeginFrame(Color clear)
    {
        Frames++;
        LastClear = clear;
        // Only the counters are reset; old buffer contents remain and are overwritten. Frames
        // keeps running across frames.
        Count = CharCount = FillRects = StrokeRects = Sprites = Texts = Clips = MaxClipDepth = 0;
        _clipDepth = 0;
    }

    public void EndFrame()
    {
        if (_clipDepth != 0) throw new InvalidOperationException($"Frame ended with {_clipDepth} clip(s) still pushed.");
    }

    public void FillRect(in DrawQuad quad, Color color, float cornerRadius)
    {
        FillRects++;
        ref var r = ref Add(DrawKind.FillRect);
        if (!Record) return;
        r.Quad = quad; r.Color = color; r.CornerRadius = cornerRadius;
    }

    public void StrokeRect(in DrawQuad quad, Color color, float thickness, float cornerRadius)
    {
        StrokeRects++;
        ref var r = ref Add(DrawKind.StrokeRect);
        if (!Record) return;
        // The outline thickness is kept in FontSize, so read it from there for StrokeRect records.
        r.Quad = quad; r.Color = color; r.CornerRadius = cornerRadius; r.FontSize = thickness;
    }

    public void DrawSprite(Sprite sprite, RectF uv, in DrawQuad quad, Color tint)
    {
        Sprites++;
        ref var r = ref Add(DrawKind.Sprite);
        if (!Record) return;
        r.Sprite = sprite; r.Uv = uv; r.Quad = quad; r.Color = tint;
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color)
    {
        Texts++;
        ref var r = ref Add(DrawKind.Text);
        if (!Record) return;
        // Doubles, or grows to the exact need if that is larger: with 8000 of 8192 used, 300 more
        // characters give 16384.
        if (CharCount + text.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, CharCount + text.Length));
        text.CopyTo(_chars.AsSpan(CharCount));
        r.TextStart = CharCount; r.TextLength = text.Length; CharCount += text.Length;
        r.X = x; r.Y = y; r.FontSize = fontSize; r.Color = color;
    }

    public void PushClip(RectF rect)
    {
        Clips++;
        var clip = CurrentClip.Intersect(rect);
        if (_clipDepth == _clips.Length) throw new InvalidOperationException("Clips nested too deep.");
        _clips[_clipDepth++] = clip;
        MaxClipDepth = Math.Max(MaxClipDepth, _clipDepth);
        // Added after the push, so the record's Clip is the new, narrowed one; PopClip's record
        // likewise carries the restored outer clip.
        Add(DrawKind.PushClip);
    }

    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without PushClip.");
        _clipDepth--;
        Add(DrawKind.PopClip);
    }

    private ref DrawRecord Add(DrawKind kind)
    {
        if (!Record)
        {
            // A ref return needs a real element, so slot 0 serves as scratch and Count doesn't
            // move.
            _records[0] = default;
            return ref _records[0];
        }
        // Must grow before the ref is taken, or the caller would write into the discarded array.
        if (Count == _records.Length) Array.Resize(ref _records, _records.Length * 2);
        ref var r = ref _records[Count++];
        // Clears fields left by an earlier frame, since callers set only those their kind uses.
        r = default;
        r.Kind = kind;
        r.Clip = CurrentClip;
        return ref r;
    }
}

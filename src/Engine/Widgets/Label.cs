using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets.Text;

namespace Engine.Widgets;

/// <summary>
/// A text label: font size, colour, alignment, wrapping, vertical truncation, &lt;color=..&gt; mark-up (parsed once
/// per text change), optional outline and shadow. Does not take the pointer unless <see cref="RaycastTarget"/> is set.
/// </summary>
public sealed partial class Label : Component, IDrawable, IRaycastTarget, IFadeable
{
    // A text set as characters lives in _chars until somebody asks for it as a string, so a label
    // rewritten every frame (a growing gold total) makes no garbage; _text is then null, or the
    // string made the last time it was asked for.
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private bool _inChars;
    private string _plain = "";
    private bool _plainIsChars;
    private readonly List<ColorRun> _runs = new();
    private readonly TextLayout _layout = new();
    private bool _parsed = true;
    private bool _layoutDirty = true;
    private float _fontSize = 28;
    private bool _wrap = true;
    private Padding _padding;
    private bool _truncate;
    private HorizontalAlign _hAlign = HorizontalAlign.Center;
    private VerticalAlign _vAlign = VerticalAlign.Middle;
    private IFontMetrics? _layoutMetrics;
    private float _layoutWidth = -1, _layoutHeight = -1;

    public Label() { }

    public Label(string text) => Text = text;

    /// <summary>The text as set, mark-up included.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (!_inChars && (ReferenceEquals(value, _text) || value == _text)) return;
            if (_inChars && value.AsSpan().SequenceEqual(TextSpan)) return;
            _text = value;
            _inChars = false;
            _parsed = false;
            _layoutDirty = true;
        }
    }

    /// <summary>
    /// Sets the text from characters formatted elsewhere (a stack buffer). They are copied into a
    /// buffer the label keeps, so a label rewritten every frame with a changing value allocates
    /// nothing once its buffer is long enough; a string is made only when <see cref="Text"/> is
    /// read. Mark-up in them is honoured as in <see cref="Text"/>.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        if (text.IndexOf('<') >= 0)
        {
            Text = new string(text);
            return;
        }
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, 2 * _chars.Length)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _inChars = true;
        _text = null;
        _parsed = false;
        _layoutDirty = true;
    }

    private ReadOnlySpan<char> TextSpan => _inChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    // Characters without mark-up are their own plain text: no copy is made of them.
    private ReadOnlySpan<char> PlainSpan => _plainIsChars ? _chars.AsSpan(0, _charCount) : _plain.AsSpan();

    /// <summary>The text as shown: honoured tags removed.</summary>
    public string PlainText { get { EnsureParsed(); return _plainIsChars ? Text : _plain; } }

    /// <summary>Colour runs of <see cref="PlainText"/>.</summary>
    public IReadOnlyList<ColorRun> Runs { get { EnsureParsed(); return _runs; } }

    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(1, value); _layoutDirty = true; } } }

    public Color Color { get; set; } = Color.White;

    public HorizontalAlign HorizontalAlign { get => _hAlign; set { _hAlign = value; _layoutDirty = true; } }
    public VerticalAlign VerticalAlign { get => _vAlign; set { _vAlign = value; _layoutDirty = true; } }

    /// <summary>Space kept free inside the rect on each side; the text is laid out in what is left.</summary>
    public Padding Padding { get => _padding; set { _padding = value; _layoutDirty = true; } }

    /// <summary>Wrap lines at the rect's width (otherwise lines run past it).</summary>
    public bool Wrap { get => _wrap; set { _wrap = value; _layoutDirty = true; } }

    /// <summary>Drop lines that do not fit the rect's height (otherwise they overflow it).</summary>
    public bool Truncate { get => _truncate; set { _truncate = value; _layoutDirty = true; } }

    /// <summary>
    /// Smallest size, in canvas pixels, the text is drawn at however small its node is scaled (0: no
    /// floor). A label in a shrunken list cell keeps readable and shortens its text instead.
    /// </summary>
    public float MinDrawnSize { get => _minDrawn; set { _minDrawn = Math.Max(0, value); _layoutDirty = true; } }
    private float _minDrawn;
    private float _layoutFont;
    private float _drawnScale = 1;

    /// <summary>The size, in canvas pixels, the text was last drawn at (its font size times its node's scale).</summary>
    public float DrawnFontSize => (_layoutFont > 0 ? _layoutFont : _fontSize) * _drawnScale;

    /// <summary>The size (in the node's own units) the text is laid out and drawn at under this scale.</summary>
    private float FontSizeAt(float scale) => _minDrawn > 0 && scale > 0 ? MathF.Max(_fontSize, _minDrawn / scale) : _fontSize;

    /// <summary>Dark outline drawn around the glyphs (floating texts over pictures), or null.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2;

    /// <summary>Drop shadow colour, or null.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(2, 2);

    public bool RaycastTarget { get; set; }

    /// <summary>Alpha 0..1 of <see cref="Color"/>; mark-up colours and outline fade with it.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color with { A = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255) };
    }

    /// <summary>The laid-out lines for the current rect (engine metrics); for layout and tests.</summary>
    public TextLayout Layout
    {
        get
        {
            var app = Node.App ?? EngineApp.Current;
            if (app is not null) EnsureLayout(app.FontMetrics, Inner(Transform.Size), _drawnScale);
            return _layout;
        }
    }

    /// <summary>Height the text needs at the rect's current width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Width of the widest line without wrapping beyond the rect.</summary>
    public float PreferredWidth => Layout.Width;

    private Vector2 Inner(Vector2 size) =>
        new(Math.Max(0, size.X - _padding.Horizontal), Math.Max(0, size.Y - _padding.Vertical));

    private void EnsureParsed()
    {
        if (_parsed) return;
        _parsed = true;
        _plainIsChars = _inChars;
        if (!_inChars)
        {
            _plain = Markup.Parse(_text!, _runs);
            return;
        }
        // SetText left mark-up to Text, so these characters are one plain run.
        _runs.Clear();
        if (_charCount > 0) _runs.Add(new ColorRun(0, _charCount, false, default));
    }

    private void EnsureLayout(IFontMetrics metrics, Vector2 size, float scale = 1)
    {
        EnsureParsed();
        float font = FontSizeAt(scale);
        if (!_layoutDirty && ReferenceEquals(metrics, _layoutMetrics) && size.X == _layoutWidth && size.Y == _layoutHeight && font == _layoutFont) return;
        _layoutFont = font;
        _layout.Build(PlainSpan, _runs, metrics, font, size.X, size.Y, _wrap, _truncate, _hAlign, _vAlign);
        _layoutMetrics = metrics;
        _layoutWidth = size.X;
        _layoutHeight = size.Y;
        _layoutDirty = false;
    }
}

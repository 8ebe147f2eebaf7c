using System.Numerics;
using System.Text;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;
using Engine.Window;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window at a fixed frame time, drawing into a <see cref="RecordingRenderer"/>.
/// Tests step frames, press and type at nodes by path (through real hit testing, so covered nodes miss) and
/// read label texts. Creating one resets the engine's statics and makes its application current.
/// </summary>
public sealed class HeadlessHost
{
    private readonly List<Exception> _errors = new();

    public HeadlessHost(string? assetsRoot = null, IFontMetrics? metrics = null, float frameTime = 1f / 60f, int maxFixedTicksPerFrame = 5,
        IAudio? audio = null, IGameWindow? window = null)
    {
        EngineApp.ResetStatics();
        Log.ToConsole = false;
        Log.ClearRecent();
        Platform = new FakePlatformServices();
        var fontMetrics = metrics ?? FixedAdvanceFontMetrics.Instance;
        Renderer = new RecordingRenderer(fontMetrics);
        FrameTime = frameTime;
        App = new EngineApp(new EngineOptions
        {
            AssetsRoot = assetsRoot ?? AssetsFolder.Path,
            FontMetrics = fontMetrics,
            Platform = Platform,
            MaxFixedTicksPerFrame = maxFixedTicksPerFrame,
            Audio = audio ?? new SilentAudio(),
            Window = window ?? new HeadlessWindow(),
        });
        App.CallbackFailed += e => _errors.Add(e);
    }

    public EngineApp App { get; }
    public RecordingRenderer Renderer { get; }
    public FakePlatformServices Platform { get; }
    public InputState Input { get; } = new();
    public float FrameTime { get; set; }

    /// <summary>Draw after every frame (on by default so drawing faults surface in tests).</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>Throw from Step when a component callback failed during it (on by default).</summary>
    public bool FailOnCallbackError { get; set; } = true;

    /// <summary>Callback failures seen while <see cref="FailOnCallbackError"/> was off.</summary>
    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>The application's root: tests may put trees straight under it instead of loading a scene.</summary>
    public Node Root => App.Root;

    /// <summary>Puts <paramref name="node"/> under the root (shown at once) and lays it out.</summary>
    public Node Mount(Node node)
    {
        App.Root.AddChild(node);
        App.UpdateLayout();
        return node;
    }

    /// <summary>
    /// Resizes the stand-in window as a player dragging its edge would: the canvas takes the window's
    /// shape (as the desktop host does), then one frame runs.
    /// </summary>
    public void ResizeWindow(int width, int height)
    {
        if (Engine.Window.GameWindow.Current is Engine.Window.HeadlessWindow window) window.Size = (width, height);
        App.SetCanvasSize(CanvasShape.ForWindow(width, height, App.CanvasSize));
        Step();
    }

    // ---- frames

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.Frame(FrameTime, Input);
            Input.ClearFrameEvents();
            if (DrawFrames)
            {
                Renderer.BeginFrame(App.Options.ClearColor);
                App.Draw(Renderer);
                Renderer.EndFrame();
            }
            ThrowIfFailed();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time has passed.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    public int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Condition still false after {maxFrames} frames.");
    }

    // ---- lookups

    /// <summary>A node by path from the top of the current scene, or from the root; null if missing.</summary>
    public Node? Find(string path) => App.Scenes.CurrentRoot?.Find(path) ?? App.Root.Find(path);

    /// <summary>Strict <see cref="Find"/>.</summary>
    public Node Get(string path) => Find(path) ?? (App.Scenes.CurrentRoot ?? App.Root).Get(path);

    public T Get<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new NodePathException($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>The text under a node: its own label or input field, else the first shown label below it.</summary>
    public string Text(string path)
    {
        var node = Get(path);
        if (node.GetComponent<Label>() is { } own) return own.Text;
        if (node.GetComponent<InputField>() is { } field) return field.Text;
        return node.GetComponentInChildren<Label>()?.Text ??
               throw new NodePathException($"\"{path}\" has no label on it or below it.");
    }

    /// <summary>Canvas point at the centre of a node's rect (after a fresh layout).</summary>
    public Vector2 CenterOf(string path)
    {
        var node = Get(path);
        if (!node.ActiveInHierarchy) throw new InvalidOperationException($"\"{path}\" is not shown; it cannot be pointed at.");
        App.UpdateLayout();
        var xf = node.Xf;
        return xf.LocalToCanvas(new Vector2((0.5f - xf.PivotN.X) * xf.Size.X, (0.5f - xf.PivotN.Y) * xf.Size.Y));
    }

    // ---- pointer

    /// <summary>Moves the pointer (button state kept) and runs one frame.</summary>
    public void PointerAt(float x, float y)
    {
        Input.PointerX = x;
        Input.PointerY = y;
        Step();
    }

    public void PointerDown(string path) => PointerDownAt(CenterOf(path));

    /// <summary>Releases the pointer where it is, or over <paramref name="path"/> if given.</summary>
    public void PointerUp(string? path = null)
    {
        if (path is not null) Move(CenterOf(path));
        Input.PointerDown = false;
        Step();
    }

    public void PointerDownAt(Vector2 p)
    {
        Move(p);
        Step();
        Input.PointerDown = true;
        Step();
    }

    /// <summary>Moves over the node, presses and releases: a click, if nothing covers it.</summary>
    public void Click(string path) => ClickAt(CenterOf(path));

    public void ClickAt(float x, float y) => ClickAt(new Vector2(x, y));

    public void ClickAt(Vector2 p)
    {
        PointerDownAt(p);
        Input.PointerDown = false;
        Step();
    }

    /// <summary>Presses and releases over the node inside one frame, as a quick click between two frames is.</summary>
    public void QuickClick(string path)
    {
        var p = CenterOf(path);
        Input.Events.Add(InputEvent.Down(p.X, p.Y));
        Input.Events.Add(InputEvent.Up(p.X, p.Y));
        Move(p);
        Step();
    }

    /// <summary>Queues <paramref name="times"/> presses of <paramref name="key"/> for the next frame, without stepping.</summary>
    public void QueueKey(Key key, int times = 1)
    {
        for (int i = 0; i < times; i++) Input.Events.Add(InputEvent.Press(key));
    }

    /// <summary>Presses on the node, holds for <paramref name="seconds"/> of frames, releases.</summary>
    public void LongPress(string path, float seconds)
    {
        PointerDown(path);
        StepSeconds(seconds);
        Input.PointerDown = false;
        Step();
    }

    /// <summary>Presses on the node and drags by (dx, dy) canvas pixels over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(string path, float dx, float dy, int frames = 10)
    {
        var start = CenterOf(path);
        PointerDownAt(start);
        for (int i = 1; i <= frames; i++)
        {
            Move(start + new Vector2(dx, dy) * (i / (float)frames));
            Step();
        }
        Input.PointerDown = false;
        Step();
    }

    /// <summary>Moves over the node and turns the wheel (positive scrolls up / towards the start).</summary>
    public void Wheel(string path, float steps)
    {
        Move(CenterOf(path));
        Input.WheelDelta = steps;
        Step();
    }

    // ---- keyboard

    /// <summary>Focuses the field at <paramref name="path"/> (clicking it if not focused) and types the text in one frame.</summary>
    public void Type(string path, string text)
    {
        FocusField(path);
        foreach (var rune in text.EnumerateRunes()) Input.Events.Add(InputEvent.Typed(rune.Value));
        Step();
    }

    /// <summary>Puts the text on the clipboard, focuses the field and presses Paste (Ctrl+V).</summary>
    public void Paste(string path, string text)
    {
        Platform.ClipboardText = text;
        FocusField(path);
        PressKey(Key.Paste);
    }

    public void PressKey(Key key)
    {
        Input.Events.Add(InputEvent.Press(key));
        Step();
    }

    // ---- application

    public void Pause() => App.SetPaused(true);
    public void Resume() => App.SetPaused(false);
    public void Quit() => App.NotifyQuit();

    private void FocusField(string path)
    {
        var field = Get<InputField>(path);
        if (!field.IsFocused) Click(path);
        if (!field.IsFocused) throw new InvalidOperationException($"Clicking \"{path}\" did not focus its input field (covered or hidden?).");
    }

    private void Move(Vector2 p)
    {
        Input.PointerX = p.X;
        Input.PointerY = p.Y;
    }

    private void ThrowIfFailed()
    {
        if (!FailOnCallbackError || _errors.Count == 0) return;
        var first = _errors[0];
        var message = new StringBuilder($"{_errors.Count} engine callback(s) failed; first: {first.Message}");
        _errors.Clear();
        throw new InvalidOperationException(message.ToString(), first);
    }
}

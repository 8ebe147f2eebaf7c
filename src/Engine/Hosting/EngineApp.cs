using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>
/// The running application: the screen tree, the frame clock, resources, templates, scenes, input routing and
/// tweens. A host creates one and drives it through <see cref="IFrameTarget"/>; the static facades
/// (<see cref="Time"/>, <see cref="Resources"/>, <see cref="Templates"/>, ...) reach the current one.
/// </summary>
public sealed partial class EngineApp : IFrameTarget
{
    public const float PixelsPerUnit = 100;

    /// <summary>Fixed tick length: 50 Hz.</summary>
    public const float FixedStep = 0.02f;

    private static EngineApp? _current;

    public EngineApp(EngineOptions options)
    {
        Options = options;
        Platform = options.Platform;
        FontMetrics = options.FontMetrics;
        Root = new Node("<root>") { App = this, IsAppRoot = true };
        CanvasSize = CanvasShape.Portrait;
        Root.Xf = CanvasXform.ForRoot(CanvasSize.X, CanvasSize.Y);
        Root.Transform.SetAnchors(0, 0, 0, 0);
        Root.Transform.SizeDelta = CanvasSize;
        Resources = new ResourceCache(options.AssetsRoot);
        Templates = new TemplateRegistry();
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner();
        Coroutines = new CoroutineRunner(this);
        Pointer = new PointerRouter(this);
        _current = this;
        Root.RefreshActiveInHierarchy();
    }

    /// <summary>The application the static facades talk to (the one created last).</summary>
    public static EngineApp? Current => _current;

    internal static EngineApp RequireCurrent() =>
        _current ?? throw new InvalidOperationException("No EngineApp is running: a host (or HeadlessHost in tests) must create one first.");

    /// <summary>Forgets the current application; every engine static goes back to its start state.</summary>
    public static void ResetStatics()
    {
        _current = null;
    }

    public EngineOptions Options { get; }
    public IPlatformServices Platform { get; }
    public IFontMetrics FontMetrics { get; }

    /// <summary>The top of the tree: covers the canvas; the current scene's root is its first child.</summary>
    public Node Root { get; }

    public ResourceCache Resources { get; }
    public TemplateRegistry Templates { get; }
    public SceneManager Scenes { get; }
    internal TweenRunner Tweens { get; }
    internal CoroutineRunner Coroutines { get; }
    internal PointerRouter Pointer { get; }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeSinceStart { get; private set; }

    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Raised when a component callback throws; the engine logs it and carries on with the next one.</summary>
    public event Action<Exception>? CallbackFailed;

    /// <summary>Makes this the application the static facades use.</summary>
    public void MakeCurrent() => _current = this;

    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Platform.RequestQuit();
    }

    public static Vector2 CanvasToWorld(Vector2 canvas) =>
        new((canvas.X - CanvasWidth / 2) / PixelsPerUnit, (CanvasHeight / 2 - canvas.Y) / PixelsPerUnit);

    public static Vector2 WorldToCanvas(Vector2 world) =>
        new(CanvasWidth / 2 + world.X * PixelsPerUnit, CanvasHeight / 2 - world.Y * PixelsPerUnit);

    /// <summary>Width of the current application's canvas (the portrait width when none runs).</summary>
    public static float CanvasWidth => _current?.CanvasSize.X ?? CanvasShape.Portrait.X;

    /// <summary>Height of the current application's canvas (the portrait height when none runs).</summary>
    public static float CanvasHeight => _current?.CanvasSize.Y ?? CanvasShape.Portrait.Y;

    internal void ReportFailure(Exception e, string where)
    {
        Log.Error($"{where} failed: {e}");
        CallbackFailed?.Invoke(e);
    }
}

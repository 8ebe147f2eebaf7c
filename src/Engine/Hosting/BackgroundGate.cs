namespace Engine.Hosting;

/// <summary>
/// Carries the window's going to the background and coming back to the frame target as soon as
/// it is known, also while the platform has stopped the frame loop (under X11 a minimised
/// window's buffer swap may simply not return, so the loop never gets to look). Two sources
/// report: the window system's own events, from any thread, and the host's look at the window
/// before each frame. The window counts as in the background while either says so.
/// Going to the background runs at once on the reporting thread, holding <see cref="FrameLock"/>,
/// which the host holds while the target runs a frame or draws, so the two never overlap. Coming
/// back runs on the frame thread, in <see cref="BeforeFrame"/>: what it shows is built and drawn there.
/// </summary>
public sealed class BackgroundGate
{
    private readonly IFrameTarget _target;
    private bool _byEvents;
    private bool _byLoop;
    private bool _paused;

    public BackgroundGate(IFrameTarget target) => _target = target;

    /// <summary>Held by the host around each frame and draw of the target.</summary>
    public object FrameLock { get; } = new();

    /// <summary>True while the target is paused (from a minimise until the restore reached it).</summary>
    public bool Paused
    {
        get
        {
            lock (FrameLock) return _paused;
        }
    }

    /// <summary>The window system says the window was minimised (true) or shown again. Any thread.</summary>
    public void WindowEvent(bool minimised)
    {
        lock (FrameLock)
        {
            _byEvents = minimised;
            PauseIfBackground();
        }
    }

    /// <summary>What the host saw of the window before a frame (minimised, or unfocused when that counts). Frame thread.</summary>
    public void LoopSaw(bool background)
    {
        lock (FrameLock)
        {
            _byLoop = background;
            PauseIfBackground();
        }
    }

    /// <summary>On the frame thread before each frame: hands the return to the foreground to the target.</summary>
    public void BeforeFrame()
    {
        lock (FrameLock)
        {
            if (!_paused || _byEvents || _byLoop) return;
            _paused = false;
            _target.SetPaused(false);
        }
    }

    private void PauseIfBackground()
    {
        if (_paused || !(_byEvents || _byLoop)) return;
        _paused = true;
        _target.SetPaused(true);
    }
}

using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// A host like the desktop one on X11 when the window is minimised: no frame runs at all until
/// the window is shown again (the frame thread waits in the buffer swap), while the window
/// system's minimise and restore arrive on a thread of their own.
/// </summary>
internal sealed class StalledFrameHost
{
    private readonly HeadlessHost _host;
    private readonly BackgroundGate _gate;
    private bool _minimised;

    public StalledFrameHost(HeadlessHost host)
    {
        _host = host;
        _gate = new BackgroundGate(host.App);
    }

    public int FramesRun { get; private set; }

    public void Minimise()
    {
        _minimised = true;
        Task.Run(() => _gate.WindowEvent(true)).Wait();
    }

    public void Restore()
    {
        Task.Run(() => _gate.WindowEvent(false)).Wait();
        _minimised = false;
    }

    /// <summary>Frames as the host would run them: none while minimised.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (_minimised) continue;
            lock (_gate.FrameLock)
            {
                _gate.BeforeFrame();
                _host.Step();
            }
            FramesRun++;
        }
    }
}

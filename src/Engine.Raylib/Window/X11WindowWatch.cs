/*
 * Follows one window's minimised state by polling an X connection. TryStart opens the connection
 * and finds the window by process id; the constructor then subscribes to its events and starts the
 * thread. Run drains the events, works out the state afresh and passes it to Report, which tells
 * the gate only about changes. After the thread starts, the connection belongs to it alone until
 * Dispose has joined it.
 */
using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Engine.Raylib.Window;

/// <summary>
/// Listens on a connection of its own to the X server for our window being minimised or shown
/// again (unmapped or mapped, the ICCCM iconic state, the EWMH hidden state) and reports it to the
/// <see cref="BackgroundGate"/> from its own thread. The frame loop cannot see this itself when
/// the platform stops it in the buffer swap of a minimised window.
/// </summary>
public sealed class X11WindowWatch : IDisposable
{
    private const int UnmapNotify = 18, MapNotify = 19, PropertyNotify = 28;
    /// <summary>
    /// The first mask brings the map and unmap events, the second PropertyNotify.
    /// </summary>
    private const long StructureNotifyMask = 1L << 17, PropertyChangeMask = 1L << 22;
    private const int IconicState = 3;

    private readonly IntPtr _display;
    private readonly ulong _window;
    private readonly BackgroundGate _gate;
    private readonly Thread _thread;
    private readonly ulong _wmState, _netWmState, _netWmStateHidden;
    private volatile bool _stop;
    private volatile bool _minimised;
    /// <summary>
    /// Touched only by the watch thread, so unlike the two flags above it need not be volatile.
    /// </summary>
    private bool _unmapped;

    private X11WindowWatch(IntPtr display, ulong window, BackgroundGate gate)
    {
        _display = display;
        _window = window;
        _gate = gate;
        _wmState = Native.XInternAtom(display, "WM_STATE", false);
        _netWmState = Native.XInternAtom(display, "_NET_WM_STATE", false);
        _netWmStateHidden = Native.XInternAtom(display, "_NET_WM_STATE_HIDDEN", false);
        // Subscribes before the thread starts; the request goes out at the latest with the first
        // XPending, which flushes the output buffer.
        _ = Native.XSelectInput(display, window, StructureNotifyMask | PropertyChangeMask);
        _thread = new Thread(Run) { IsBackground = true, Name = "X11 window watch" };
        _thread.Start();
    }

    /// <summary>What the window system last said: true while the window is minimised.</summary>
    public bool Minimised => _minimised;

    /// <summary>Starts watching the window of this process; null where there is no X server or no such window.</summary>
    public static X11WindowWatch? TryStart(BackgroundGate gate)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr display = Native.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            ulong pidAtom = Native.XInternAtom(display, "_NET_WM_PID", false);
            ulong window = FindByPid(display, Native.XDefaultRootWindow(display), pidAtom, (ulong)Environment.ProcessId, depth: 0);
            if (window == 0)
            {
                // No instance takes over the connection on this path, so it is closed here.
                _ = Native.XCloseDisplay(display);
                Log.Warning("X11: the game window was not found; minimise is seen from the frames only.");
                return null;
            }
            return new X11WindowWatch(display, window, gate);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 or one of its functions the caller gets null, just as without an X
            // server.
            return null;
        }
    }

    /// <summary>
    /// The order matters: closing the connection before the join would pull it from under the
    /// running thread. Do not call this while holding the gate's FrameLock, since the thread may be
    /// waiting for that lock in Report and the join would not return.
    /// </summary>
    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        _ = Native.XCloseDisplay(_display);
    }

    private void Run()
    {
        // XNextEvent copies a whole XEvent, 192 bytes on 64-bit systems, so the buffer must not be
        // smaller.
        IntPtr buffer = Marshal.AllocHGlobal(256);
        try
        {
            while (!_stop)
            {
                bool changed = false;
                // XPending does not block, and XNextEvent is called only when something is queued,
                // so the thread keeps coming back to look at _stop.
                while (!_stop && Native.XPending(_display) > 0)
                {
                    _ = Native.XNextEvent(_display, buffer);
                    int type = Marshal.ReadInt32(buffer);
                    if (type == UnmapNotify) { _unmapped = true; changed = true; }
                    else if (type == MapNotify) { _unmapped = false; changed = true; }
                    else if (type == PropertyNotify) changed = true;
                }
                // Judged once after the queue is empty, so a burst of events gives one report of
                // the latest state. An unmap followed by a map leaves the two properties to
                // decide.
                if (changed) Report(_unmapped || Iconic() || Hidden());
                // Sets the delay: an event, or a request to stop, can wait about 50 ms to be
                // noticed.
                Thread.Sleep(50);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    private void Report(bool minimised)
    {
        if (minimised == _minimised) return;
        // Set before the gate is told, so code that the pause runs already reads the new value
        // from Minimised.
        _minimised = minimised;
        Log.Info(minimised ? "X11: window minimised." : "X11: window shown again.");
        // Waits for a frame in progress to release FrameLock, then pauses the target on this
        // thread. A restore only clears the gate's flag here; the target resumes in BeforeFrame.
        _gate.WindowEvent(minimised);
    }

    private bool Iconic()
    {
        // The first item is the state; a missing property gives an empty array and counts as not
        // iconic.
        var values = ReadProperty(_display, _window, _wmState, 2);
        return values.Length > 0 && values[0] == IconicState;
    }

    /// <summary>
    /// The property is a list of atoms in no fixed order, so it is searched; up to 32 are read.
    /// </summary>
    private bool Hidden() => Array.IndexOf(ReadProperty(_display, _window, _netWmState, 32), _netWmStateHidden) >= 0;

    /// <summary>
    /// Depth-first search for the first window carrying the process id; 0 means none. The root, at
    /// depth 0, is never returned.
    /// </summary>
    private static ulong FindByPid(IntPtr display, ulong window, ulong pidAtom, ulong pid, int depth)
    {
        var owner = ReadProperty(display, window, pidAtom, 1);
        if (owner.Length == 1 && owner[0] == pid && depth > 0) return window;
        // Windows three levels down are still tested, but their children are not.
        if (depth >= 3) return 0;
        if (Native.XQueryTree(display, window, out _, out _, out IntPtr children, out uint count) == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ulong child = (ulong)Marshal.ReadInt64(children, i * 8);
                ulong found = FindByPid(display, child, pidAtom, pid, depth + 1);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            // Xlib allocated the list, so XFree must release it, also when a child already
            // matched.
            if (children != IntPtr.Zero) _ = Native.XFree(children);
        }
    }

    // A property of 32-bit items (X hands them over as C longs: 64 bits here).
    private static ulong[] ReadProperty(IntPtr display, ulong window, ulong atom, long items)
    {
        if (Native.XGetWindowProperty(display, window, atom, 0, items, false, 0, out _, out int format,
                out ulong count, out _, out IntPtr data) != 0 || data == IntPtr.Zero) return Array.Empty<ulong>();
        try
        {
            // Other formats pack items into 1 or 2 bytes, and the 8-byte reads below would run
            // past the buffer.
            if (format != 32) return Array.Empty<ulong>();
            var values = new ulong[count];
            for (int i = 0; i < (int)count; i++) values[i] = (ulong)Marshal.ReadInt64(data, i * 8);
            return values;
        }
        finally
        {
            _ = Native.XFree(data);
        }
    }

    private static class Native
    {
        /// <summary>
        /// The library is loaded at the first call, so its absence shows up inside the try block of
        /// TryStart.
        /// </summary>
        private const string Lib = "libX11.so.6";

        [DllImport(Lib)] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(Lib)] public static extern int XCloseDisplay(IntPtr display);
        [DllImport(Lib)] public static extern ulong XDefaultRootWindow(IntPtr display);
        [DllImport(Lib)] public static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
        [DllImport(Lib)] public static extern int XSelectInput(IntPtr display, ulong window, long mask);
        [DllImport(Lib)] public static extern int XPending(IntPtr display);
        [DllImport(Lib)] public static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
        [DllImport(Lib)] public static extern int XFree(IntPtr data);

        [DllImport(Lib)]
        public static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

        /// <summary>
        /// Returns 0 on success, the reverse of XQueryTree, where 0 means failure.
        /// </summary>
        [DllImport(Lib)]
        public static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete,
            ulong reqType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
    }
}

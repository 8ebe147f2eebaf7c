using Engine.Input;
using Engine.Scene;

namespace Engine.Hosting;

public sealed partial class EngineApp
{
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private float _fixedAccumulator;

    /// <summary>Fixed ticks run in the last frame (for tests of the catch-up rule).</summary>
    public int FixedTicksLastFrame { get; private set; }

    /// <summary>One frame: input events, fixed ticks, updates (and coroutines, scene loading), tweens,
    /// deferred destroys, layout. Nothing runs while paused.</summary>
    public void Frame(float deltaSeconds, InputState input)
    {
        _current = this;
        if (IsPaused) return;
        InFrame = true;
        try { RunFrame(deltaSeconds, input); }
        finally { InFrame = false; }
    }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    internal bool InFrame { get; private set; }

    private void RunFrame(float deltaSeconds, InputState input)
    {
        float dt = float.IsFinite(deltaSeconds) ? Math.Clamp(deltaSeconds, 0, Options.MaxDeltaTime) : 0;
        UnscaledDeltaTime = dt;
        FrameCount++;
        TimeSinceStart += dt;

        Pointer.Process(input);

        RunPendingStarts();
        RunFixedTicks(dt);

        DeltaTime = dt;
        RunPendingStarts();
        RunUpdates(fixedTick: false);
        Coroutines.Step();
        Scenes.Step();

        Tweens.Step(dt);

        RunDestroys();
        UpdateLayout();
    }

    private void RunFixedTicks(float dt)
    {
        _fixedAccumulator += dt;
        int ticks = 0;
        DeltaTime = FixedStep;
        while (_fixedAccumulator >= FixedStep && ticks < Options.MaxFixedTicksPerFrame)
        {
            _fixedAccumulator -= FixedStep;
            ticks++;
            RunUpdates(fixedTick: true);
            RunPendingStarts();
        }
        // Catch-up cap: after a stall (a blocking clock sync, a dragged window, a debugger break) the backlog
        // would ask for dozens of ticks in one frame, which makes that frame slower still and the next backlog
        // bigger. We run at most MaxFixedTicksPerFrame and forget the rest: game time falls behind the wall
        // clock for that stall instead of the loop spiralling. Only the sub-tick remainder is kept, so the
        // 50 Hz phase stays smooth.
        if (ticks == Options.MaxFixedTicksPerFrame && _fixedAccumulator >= FixedStep)
            _fixedAccumulator %= FixedStep;
        FixedTicksLastFrame = ticks;
    }

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);

    internal void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    private void RunDestroys()
    {
        // OnDestroy callbacks may destroy more; they join the queue and go in this same pass.
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            if (!c.IsDestroyed) c.Node.RemoveComponentNow(c);
        }
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var n = _destroyQueue[i];
            if (!n.IsDestroyed) n.DestroyNow();
        }
        _destroyQueue.Clear();
        Scenes.ApplyPendingSwitch();
        Tweens.DropDead();
    }

    /// <summary>Background (true) or foreground (false): pause callbacks run; frames do nothing while paused.</summary>
    public void SetPaused(bool paused)
    {
        _current = this;
        if (IsPaused == paused) return;
        IsPaused = paused;
        Pointer.CancelPress();
        if (paused) ForEachLive(static c => c.CallPause(true), "OnApplicationPause");
        else ForEachLive(static c => c.CallPause(false), "OnApplicationPause");
    }

    /// <summary>The application is ending: quit callbacks of every shown component run (once).</summary>
    public void NotifyQuit()
    {
        if (_quitNotified) return;
        _quitNotified = true;
        QuitRequested = true;
        ForEachLive(static c => c.CallQuit(), "OnApplicationQuit");
    }

    private bool _quitNotified;
}

using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>
/// An animation driven by the frame clock: waits its delay, captures its start value, runs for its duration
/// along an easing curve, then raises OnComplete. Bound to its node: killed (without completing) when the
/// node is destroyed.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    /// <summary>Frame times summed over a duration fall short by rounding; this much short counts as done.</summary>
    private protected const float TimeEpsilon = 1e-4f;

    internal float Elapsed;
    internal bool Begun;
    internal bool InSequence;
    internal bool Registered;

    protected Tween(Node? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
    }

    /// <summary>The node the tween animates (null for free tweens).</summary>
    public Node? Target { get; }

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Running or waiting: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        if (!Begun) Elapsed = -Delay;
        return this;
    }

    /// <summary>Adds a callback run once when the tween completes (not when killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!Begun) { Begun = true; Begin(); }
            Apply(1);
            Finish();
            return;
        }
        IsKilled = true;
        OnKilled();
    }

    /// <summary>True when the node it animates is gone.</summary>
    internal virtual bool TargetGone => Target is { IsDestroyed: true };

    /// <summary>Advances by dt; returns true when it completed in this step.</summary>
    internal virtual bool Advance(float dt)
    {
        if (!IsActive) return false;
        Elapsed += dt;
        if (Elapsed < 0) return false;
        if (!Begun) { Begun = true; Begin(); }
        float t = Duration <= 0 || Elapsed >= Duration - TimeEpsilon ? 1 : Elapsed / Duration;
        Apply(Easing.Evaluate(Ease, t));
        if (t < 1) return false;
        Finish();
        return true;
    }

    /// <summary>Seconds this tween takes including its delay (its length inside a sequence).</summary>
    internal float TotalLength => Delay + Duration;

    private protected void Finish()
    {
        IsComplete = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { EngineApp.Current?.ReportFailure(e, $"{GetType().Name}.OnComplete"); }
    }

    /// <summary>Reads the start value (called once, when the delay has passed).</summary>
    protected abstract void Begin();

    /// <summary>Applies eased progress 0..1.</summary>
    protected abstract void Apply(float t);

    internal virtual void OnKilled() { }

    internal static void Register(Tween tween, Node? node)
    {
        var app = node?.App ?? EngineApp.RequireCurrent();
        app.Tweens.Add(tween);
    }
}

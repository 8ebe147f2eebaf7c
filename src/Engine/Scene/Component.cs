using System.Collections;
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls, in this order: <see cref="Awake"/> (created: the
/// first time the node is active in the hierarchy), <see cref="OnEnable"/> (shown, every time it becomes active),
/// <see cref="Start"/> (once, before its first update), <see cref="Update"/> (every frame) and
/// <see cref="FixedUpdate"/> (50 Hz), <see cref="OnDisable"/> (hidden), <see cref="OnDestroy"/> (destroyed).
/// </summary>
public abstract class Component
{
    internal bool IsAwake;
    internal bool IsStarted;
    internal bool PendingDestroy;
    internal int UpdateSlot = -1;

    /// <summary>The node this component is attached to (null while taken off one, <see cref="Node.TakeComponent"/>).</summary>
    public Node Node { get; internal set; } = null!;

    public RectTransform Transform => Node.Transform;

    /// <summary>True once the component (or its node) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// True while the component sits in the tree of the application running now: a handler of a
    /// process-wide event checks it, since a tree left behind by an earlier run is never destroyed.
    /// </summary>
    public bool IsLive => !IsDestroyed && Node?.App is { } app && ReferenceEquals(app, Hosting.EngineApp.Current);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame (its node stays).</summary>
    public void Destroy() => Node.DestroyComponentDeferred(this);

    /// <summary>Runs <paramref name="routine"/> one step per frame after updates, while this component is shown.
    /// Yield null (or anything) to wait one frame.</summary>
    public void StartCoroutine(IEnumerator routine) => Node.RequireApp().Coroutines.Start(this, routine);

    /// <summary>Stops every coroutine this component started.</summary>
    public void StopAllCoroutines() => Node.App?.Coroutines.StopAll(this);

    /// <summary>Created: the first time the node is active in the hierarchy.</summary>
    protected virtual void Awake() { }

    /// <summary>Shown: each time the node becomes active in the hierarchy.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/> or <see cref="FixedUpdate"/>.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while shown; <see cref="Time.DeltaTime"/> is the frame's time.</summary>
    protected virtual void Update() { }

    /// <summary>Every fixed tick (50 Hz) while shown.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Hidden: the node stops being active in the hierarchy (also just before destruction).</summary>
    protected virtual void OnDisable() { }

    /// <summary>Destroyed (only called if <see cref="Awake"/> ran).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application is quitting.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallQuit() => OnApplicationQuit();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
}

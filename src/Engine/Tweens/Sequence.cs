namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> starts after everything so far, <see cref="Join"/>
/// starts with the last appended item, <see cref="AppendInterval"/> waits, <see cref="AppendCallback"/> calls.
/// Killed as a whole when a node of any of its tweens is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public float Start;
        public float Played;
        public bool Fired;
    }

    private readonly List<Item> _items = new();
    private float _lastStart;

    /// <summary>Creates a sequence that starts playing with the next frame's tweens.</summary>
    public Sequence() : base(null, 0) => Register(this, null);

    /// <summary>Same as <c>new Sequence()</c>.</summary>
    public static Sequence Create() => new();

    public Sequence Append(Tween tween) => InsertAt(Duration, tween);

    public Sequence Join(Tween tween) => InsertAt(_lastStart, tween);

    /// <summary>Places a tween at an absolute time of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => InsertAt(Math.Max(0, atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _lastStart = Duration;
        _items.Add(new Item { Callback = callback, Start = Duration });
        return this;
    }

    private Sequence InsertAt(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.InSequence || tween.Begun)
            throw new InvalidOperationException("A tween can join one sequence, before it has started.");
        tween.InSequence = true;
        _lastStart = start;
        _items.Add(new Item { Tween = tween, Start = start });
        Duration = Math.Max(Duration, start + tween.TotalLength);
        return this;
    }

    internal override bool TargetGone
    {
        get
        {
            for (int i = 0; i < _items.Count; i++)
                if (_items[i].Tween is { } t && t.TargetGone) return true;
            return false;
        }
    }

    internal override bool Advance(float dt)
    {
        if (!IsActive) return false;
        Elapsed += dt;
        if (Elapsed < 0) return false;
        Begun = true;
        Seek(Elapsed);
        if (!IsActive || Elapsed < Duration - TimeEpsilon) return false;
        Finish();
        return true;
    }

    protected override void Begin() { }

    protected override void Apply(float t) => Seek(t * Duration);

    private void Seek(float time)
    {
        // Items are visited in the order they were added, so callbacks and completions at the same instant
        // fire in that order.
        for (int i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            float local = time - item.Start;
            if (local < -TimeEpsilon) continue;
            if (local < 0) local = 0;
            if (item.Callback is not null)
            {
                if (item.Fired) continue;
                item.Fired = true;
                _items[i] = item;
                try { item.Callback(); }
                catch (Exception e) { Hosting.EngineApp.Current?.ReportFailure(e, "Sequence callback"); }
                continue;
            }
            var tween = item.Tween!;
            if (!tween.IsActive) continue;
            float target = Math.Min(local, tween.TotalLength);
            float step = target - item.Played;
            if (step < 0) continue;
            item.Played = target;
            _items[i] = item;
            // Sums of frame steps can fall a hair short of the length; the end of the slot completes it for sure.
            tween.Advance(target >= tween.TotalLength ? step + 1 : step);
        }
    }

    internal override void OnKilled()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.Kill();
    }
}

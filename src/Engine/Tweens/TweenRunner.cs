namespace Engine.Tweens;

/// <summary>Runs the application's tweens each frame, after updates.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    public int Count => _tweens.Count;

    public void Add(Tween tween)
    {
        if (tween.Registered) return;
        tween.Registered = true;
        _tweens.Add(tween);
    }

    public void Step(float dt)
    {
        // Tweens created by completion callbacks join the list and start next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.InSequence) continue;
            if (t.TargetGone) { t.Kill(); continue; }
            t.Advance(dt);
        }
        DropDead();
    }

    /// <summary>Drops finished, killed, sequenced and orphaned tweens (also run after destroys).</summary>
    public void DropDead()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && !t.InSequence && t.TargetGone) t.Kill();
            if (!t.IsActive || t.InSequence) { t.Registered = false; continue; }
            _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    public void KillAll(Scene.Node node, bool complete)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Target == node) _tweens[i].Kill(complete);
    }
}

using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Animates any float through a getter and a setter (bound to a node if one is given).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _end;
    private float _start;

    internal FloatTween(Node? node, Func<float> get, Action<float> set, float end, float duration) : base(node, duration)
    {
        _get = get;
        _set = set;
        _end = end;
    }

    protected override void Begin() => _start = _get();

    protected override void Apply(float t) => _set(_start + (_end - _start) * t);
}

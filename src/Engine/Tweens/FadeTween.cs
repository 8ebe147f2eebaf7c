/*
 * Fades from the alpha found when the tween begins, after any delay, to an end value fixed at
 * construction.
 */
namespace Engine.Tweens;

/// <summary>Animates the alpha of a label or image.</summary>
public sealed class FadeTween : Tween
{
    private readonly IFadeable _target;
    private readonly float _end;
    private float _start;

    internal FadeTween(IFadeable target, float end, float duration) : base(target.Node, duration)
    {
        _target = target;
        _end = Math.Clamp(end, 0, 1);
    }

    protected override void Begin() => _start = _target.Alpha;

    /// <summary>
    /// Only the end is clamped, so a Back curve can write an alpha outside 0..1.
    /// </summary>
    protected override void Apply(float t) => _target.Alpha = _start + (_end - _start) * t;
}

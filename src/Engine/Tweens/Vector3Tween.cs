/*
 * Drives one vector property of a node from the value it has when Begin runs to a fixed end value.
 * Begin stores the start through Read; each Apply blends start and end and passes the result to
 * Write. Read and Write must therefore map a TweenProperty to the same transform member.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>What a <see cref="Vector3Tween"/> animates on its node.</summary>
public enum TweenProperty
{
    AnchoredPosition,
    LocalPosition,
    WorldPosition,
    Scale,
    Rotation,
}

/// <summary>Animates a node's position, scale or rotation towards an end value; masked axes stay as they are.</summary>
public sealed class Vector3Tween : Tween
{
    private readonly TweenProperty _property;
    private readonly Vector3 _end;
    private readonly bool _x, _y, _z;
    private Vector3 _start;

    internal Vector3Tween(Node node, TweenProperty property, Vector3 end, float duration, bool x = true, bool y = true, bool z = true)
        : base(node, duration)
    {
        _property = property;
        _end = end;
        _x = x;
        _y = y;
        _z = z;
    }

    public TweenProperty Property => _property;

    protected override void Begin() => _start = Read();

    protected override void Apply(float t)
    {
        // Masked axes are written back from this fresh read, so changes made to them elsewhere
        // survive. With only x enabled, start x 0, end x 10 and t 0.5 give x 5 with the current y
        // and z.
        var now = Read();
        // Lerp does not clamp t, so a value above 1 goes past the end.
        var lerp = Vector3.Lerp(_start, _end, t);
        Write(new Vector3(_x ? lerp.X : now.X, _y ? lerp.Y : now.Y, _z ? lerp.Z : now.Z));
    }

    private Vector3 Read()
    {
        var tr = Target!.Transform;
        return _property switch
        {
            TweenProperty.AnchoredPosition => new Vector3(tr.AnchoredPosition, tr.Z),
            TweenProperty.LocalPosition => tr.LocalPosition,
            TweenProperty.WorldPosition => tr.WorldPosition,
            TweenProperty.Scale => tr.LocalScale,
            _ => tr.LocalEulerAngles,
        };
    }

    private void Write(Vector3 v)
    {
        var tr = Target!.Transform;
        switch (_property)
        {
            case TweenProperty.AnchoredPosition: tr.AnchoredPosition = new Vector2(v.X, v.Y); tr.Z = v.Z; break;
            case TweenProperty.LocalPosition: tr.LocalPosition = v; break;
            case TweenProperty.WorldPosition: tr.WorldPosition = v; break;
            case TweenProperty.Scale: tr.LocalScale = v; break;
            // Rotation lands here, matching the fallback arm in Read.
            default: tr.LocalEulerAngles = v; break;
        }
    }
}

using System.Numerics;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Starts tweens on nodes, labels and images; each returns the tween for SetEase/SetDelay/OnComplete or a Sequence.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the anchored position (pixels, y down) to <paramref name="end"/>.</summary>
    public static Tween TweenAnchoredPosition(this Node node, Vector2 end, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.AnchoredPosition, new Vector3(end, node.Transform.Z), duration, z: false), node);

    /// <summary>Moves the local position (pixels from the parent's pivot, y down).</summary>
    public static Tween TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.LocalPosition, end, duration), node);

    /// <summary>Moves the world position (units, y up).</summary>
    public static Tween TweenWorldPosition(this Node node, Vector3 end, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.WorldPosition, end, duration), node);

    /// <summary>Moves only the world x (units).</summary>
    public static Tween TweenWorldX(this Node node, float endX, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.WorldPosition, new Vector3(endX, 0, 0), duration, y: false, z: false), node);

    /// <summary>Moves only the world y (units, up).</summary>
    public static Tween TweenWorldY(this Node node, float endY, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.WorldPosition, new Vector3(0, endY, 0), duration, x: false, z: false), node);

    public static Tween TweenScale(this Node node, Vector3 end, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.Scale, end, duration), node);

    /// <summary>Scales x and y uniformly to <paramref name="end"/> (z unchanged).</summary>
    public static Tween TweenScale(this Node node, float end, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.Scale, new Vector3(end, end, 1), duration, z: false), node);

    /// <summary>Turns to Euler angles in degrees (lerped per axis; (0,90,0) folds the node away).</summary>
    public static Tween TweenRotation(this Node node, Vector3 endEuler, float duration) =>
        Start(new Vector3Tween(node, TweenProperty.Rotation, endEuler, duration), node);

    /// <summary>Fades a label's or image's alpha to <paramref name="endAlpha"/> (0..1).</summary>
    public static Tween TweenFade(this IFadeable target, float endAlpha, float duration) =>
        Start(new FadeTween(target, endAlpha, duration), target.Node);

    /// <summary>Animates any float; bound to <paramref name="node"/> if given.</summary>
    public static Tween TweenFloat(this Node? node, Func<float> get, Action<float> set, float end, float duration) =>
        Start(new FloatTween(node, get, set, end, duration), node);

    /// <summary>Kills every running tween animating this node.</summary>
    public static void KillTweens(this Node node, bool complete = false) =>
        (node.App ?? Hosting.EngineApp.RequireCurrent()).Tweens.KillAll(node, complete);

    private static Tween Start(Tween tween, Node? node)
    {
        Tween.Register(tween, node);
        return tween;
    }
}

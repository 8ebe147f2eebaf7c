namespace Engine.Tweens;

/// <summary>Something with an alpha a fade tween can change (labels, images).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
    Scene.Node Node { get; }
}

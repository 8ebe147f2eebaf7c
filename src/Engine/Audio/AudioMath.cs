namespace Engine.Audio;

/// <summary>Volume arithmetic shared by the audio outputs.</summary>
public static class AudioMath
{
    /// <summary>0..1; NaN counts as 0 so a broken setting is silent rather than deafening.</summary>
    public static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}

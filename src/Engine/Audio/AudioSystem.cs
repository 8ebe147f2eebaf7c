using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The audio output the game plays through: the one the host put in the current application's
/// <see cref="EngineOptions.Audio"/>; silent when no application runs.
/// </summary>
public static class AudioSystem
{
    private static readonly SilentAudio Silent = new();

    public static IAudio Current => EngineApp.Current?.Options.Audio ?? Silent;
}

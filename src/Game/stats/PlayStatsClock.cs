using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>Counts the time played while the main scene runs (a minimised window counts as away, like the fight).</summary>
public sealed class PlayStatsClock : Component
{
    protected override void Update() => Global.statsModel?.AddPlayTime(Time.DeltaTime);
}

using Engine.Scene;

namespace Game;

/// <summary>Runs the advertising callbacks in the frame loop, on the main thread.</summary>
public sealed class AdCallbackPump : Component
{
    public const string NodeName = "AdService";

    protected override void Update() => AdMainThread.Drain();
}

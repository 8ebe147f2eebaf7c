using System.Collections;
using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// Sits on the main scene's root: counts play time for the rotating backups and runs the rebuild
/// after a restore or import at the end of a frame's updates.
/// </summary>
public sealed class SaveSafety : Component
{
    private static SaveSafety? _instance;
    private bool _restartQueued;

    public static SaveSafety? Instance => _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        // Only a running game plays: before start-up finished (or after a restore stopped saving) nothing counts.
        if (Util.saveEnabled) Backups.AddPlayTime(Time.DeltaTime);
    }

    /// <summary>Queues the rebuild for this frame, after every component's update.</summary>
    public void RestartAfterUpdates()
    {
        if (_restartQueued) return;
        _restartQueued = true;
        StartCoroutine(RestartRoutine());
    }

    private IEnumerator RestartRoutine()
    {
        _restartQueued = false;
        GameRestart.Now();
        yield break;
    }
}

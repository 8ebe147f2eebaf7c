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
    [NotGameState("the component of the scene shown; it lets go when its node goes")]
    private static SaveSafety? _instance;
    [NotGameState("a message for the game started next, carried across its restart on purpose")]
    private static string? _messageAfterRestart;
    private bool _restartQueued;

    public static SaveSafety? Instance => _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A message for the player once the rebuilt game shows its first frame (the old screens are gone by then).</summary>
    public static void AfterRestart(string message) => _messageAfterRestart = message;

    protected override void Update()
    {
        if (_messageAfterRestart is { } message && Util.saveEnabled)
        {
            _messageAfterRestart = null;
            FloatMessages.Show(message);
        }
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

/*
 * Keeps routines in one list that Start appends to and Step advances in order, one MoveNext each;
 * stopped, finished or throwing entries are blanked to null and swept out at the end of Step.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>Steps coroutines once per frame after updates; a coroutine ends with its component's hiding.</summary>
internal sealed class CoroutineRunner
{
    private readonly EngineApp _app;
    private readonly List<(Component Owner, IEnumerator Routine)> _running = new();

    public CoroutineRunner(EngineApp app) => _app = app;

    public int Count => _running.Count;

    public void Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.UpdateSlot < 0) throw new InvalidOperationException($"Coroutine started on hidden {owner.GetType().Name} at \"{owner.Node.Path}\".");
        _running.Add((owner, routine));
    }

    public void StopAll(Component owner)
    {
        // Blanks entries instead of removing them, because a routine may call this from inside
        // Step, whose indexes must stay valid.
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i] = (owner, null!);
    }

    public void Step()
    {
        // Fixed before the loop, so a routine started during this pass takes its first step in the
        // next one.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var (owner, routine) = _running[i];
            if (routine is null) continue;
            bool more;
            try { more = routine.MoveNext(); }
            catch (Exception e)
            {
                _app.ReportFailure(e, $"coroutine of {owner.GetType().Name} on \"{owner.Node.Path}\"");
                more = false;
            }
            if (!more && _running[i].Routine == routine) _running[i] = (owner, null!);
        }
        _running.RemoveAll(static r => r.Routine is null);
    }
}

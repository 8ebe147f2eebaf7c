/*
 * Carries components through their callbacks: showing one wakes it, gives it a slot in the live
 * list and queues its start, and hiding one empties the slot. Each frame then runs the queued
 * starts before the updates. A component's UpdateSlot is its index in the live list, negative when
 * it has none, and showing, hiding and compacting must keep the two in step. Exceptions from
 * callbacks are caught and reported per component.
 */
using Engine.Scene;

namespace Engine.Hosting;

public sealed partial class EngineApp
{
    // Components that are shown, in the order they were shown; hidden ones leave a null hole that is
    // compacted after the loop, so a component may hide or destroy itself (or others) from its own Update.
    private readonly List<Component?> _live = new();
    private readonly List<Component> _awaitingStart = new();
    private bool _liveHasHoles;
    /// <summary>
    /// Depth of running loops, not a flag: a callback may start another pass, and only the
    /// outermost may compact.
    /// </summary>
    private int _iterating;

    internal void ComponentShown(Component c)
    {
        if (c.IsDestroyed || c.PendingDestroy) return;
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Invoke(c, static x => x.CallAwake(), "Awake");
            if (!c.Node.ActiveInHierarchy || c.IsDestroyed) return; // Awake hid or removed it
        }
        if (c.UpdateSlot >= 0) return;
        c.UpdateSlot = _live.Count;
        _live.Add(c);
        Invoke(c, static x => x.CallOnEnable(), "OnEnable");
        // OnEnable may have hidden the component again, which resets its slot to -1.
        if (!c.IsStarted && c.UpdateSlot >= 0) _awaitingStart.Add(c);
    }

    internal void ComponentHidden(Component c)
    {
        if (c.UpdateSlot < 0) return;
        // The slot is cleared before OnDisable runs, so a nested hide returns early.
        _live[c.UpdateSlot] = null;
        c.UpdateSlot = -1;
        _liveHasHoles = true;
        Coroutines.StopAll(c);
        Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    internal void Invoke(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            ReportFailure(e, $"{c.GetType().Name}.{what} on \"{c.Node.Path}\"");
        }
    }

    private void RunPendingStarts()
    {
        // Start may show more components; they join the list and start in this same pass.
        for (int i = 0; i < _awaitingStart.Count; i++)
        {
            var c = _awaitingStart[i];
            // Hiding leaves the entry queued, and showing again adds a second; these checks skip
            // stale and repeated entries.
            if (c.IsStarted || c.UpdateSlot < 0 || c.IsDestroyed) continue;
            c.IsStarted = true;
            Invoke(c, static x => x.CallStart(), "Start");
        }
        _awaitingStart.Clear();
    }

    private void RunUpdates(bool fixedTick)
    {
        // Components shown during the loop land past this count and wait for the next pass.
        int count = _live.Count;
        _iterating++;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c is null || !c.IsStarted || c.PendingDestroy || c.Node.IsDestroyPending) continue;
            try
            {
                if (fixedTick) c.CallFixedUpdate();
                else c.CallUpdate();
            }
            catch (Exception e)
            {
                ReportFailure(e, $"{c.GetType().Name}.{(fixedTick ? "FixedUpdate" : "Update")} on \"{c.Node.Path}\"");
            }
        }
        _iterating--;
        CompactLive();
    }

    private void CompactLive()
    {
        if (!_liveHasHoles || _iterating > 0) return;
        int write = 0;
        for (int read = 0; read < _live.Count; read++)
        {
            var c = _live[read];
            if (c is null) continue;
            // With [A, null, C], C moves from slot 2 to 1 and the last entry is cut.
            c.UpdateSlot = write;
            _live[write++] = c;
        }
        _live.RemoveRange(write, _live.Count - write);
        _liveHasHoles = false;
    }

    private void ForEachLive(Action<Component> call, string what)
    {
        int count = _live.Count;
        _iterating++;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c is not null) Invoke(c, call, what);
        }
        _iterating--;
        CompactLive();
    }
}

/*
 * Holds listeners in an array that adding or removing replaces and never edits, so Invoke can
 * finish walking the array it started with.
 */
namespace Engine.Scene;

/// <summary>A list of listeners taking one value (a toggle's state, an input field's text).</summary>
public sealed class Signal<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes only the first equal entry, so a listener added twice still runs once; an
        // unknown one changes nothing.
        int index = Array.IndexOf(_listeners, listener);
        if (index < 0) return;
        var next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        // A listener removed during this raise still runs in it, and one added waits for the next.
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }
}

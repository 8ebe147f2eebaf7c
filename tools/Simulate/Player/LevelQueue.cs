namespace Simulate;

/// <summary>
/// The heroes waiting for their next level, the smallest key first and of equal keys the
/// smaller roster place: a binary heap whose comparison is written out, since the spending habit
/// asks it at every level bought (a generic queue with a comparer object costs more than the
/// level itself). Keys compare as <see cref="double.CompareTo(double)"/> does, NaN first. No two
/// entries tie, so which entry comes first never depends on how the heap is laid out.
/// </summary>
internal sealed class LevelQueue
{
    private (double Key, int Index)[] _heap = new (double, int)[16];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Add(int index, double key)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, _count * 2);
        int at = _count++;
        var entry = (key, index);
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            if (!Before(entry, _heap[parent])) break;
            _heap[at] = _heap[parent];
            at = parent;
        }
        _heap[at] = entry;
    }

    public bool TryPeek(out int index, out double key)
    {
        if (_count == 0)
        {
            index = 0;
            key = 0;
            return false;
        }
        (key, index) = _heap[0];
        return true;
    }

    /// <summary>Takes the first entry out and puts this one in (the hero just raised, with its new key).</summary>
    public void ReplaceFirst(int index, double key)
    {
        if (_count == 0) throw new InvalidOperationException("the queue is empty");
        var entry = (key, index);
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _count) break;
            if (child + 1 < _count && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], entry)) break;
            _heap[at] = _heap[child];
            at = child;
        }
        _heap[at] = entry;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Before((double Key, int Index) a, (double Key, int Index) b)
    {
        // Two different numbers settle it at once; equal ones and NaN go the long way.
        if (a.Key < b.Key) return true;
        if (a.Key > b.Key) return false;
        int first = a.Key.CompareTo(b.Key);
        return first != 0 ? first < 0 : a.Index < b.Index;
    }
}

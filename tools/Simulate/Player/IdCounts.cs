namespace Simulate;

/// <summary>
/// A number for each catalogue id, 0 for ids never set: the bag is counted by id at every look,
/// so the ids a database holds go in an array, and only others in a dictionary.
/// </summary>
internal sealed class IdCounts
{
    private const int Direct = 4096;

    private readonly int[] _counts = new int[Direct];
    // Each id set since the last clear, once: counts kept up to date for hours go to 0 and back again and again.
    private readonly bool[] _listed = new bool[Direct];
    private readonly List<int> _touched = new();
    private readonly Dictionary<int, int> _others = new();

    public int this[int id]
    {
        get => (uint)id < Direct ? _counts[id] : _others.GetValueOrDefault(id);
        set
        {
            if ((uint)id >= Direct)
            {
                _others[id] = value;
                return;
            }
            if (!_listed[id] && value != 0)
            {
                _listed[id] = true;
                _touched.Add(id);
            }
            _counts[id] = value;
        }
    }

    /// <summary>Every id back to 0.</summary>
    public void Clear()
    {
        foreach (int id in _touched)
        {
            _counts[id] = 0;
            _listed[id] = false;
        }
        _touched.Clear();
        _others.Clear();
    }
}

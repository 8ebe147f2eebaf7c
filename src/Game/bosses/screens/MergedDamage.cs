namespace Game;

/// <summary>
/// The damage of the blows that found no room for a text of their own, over the last second: the
/// team total the boss screen shows beside the boss instead of stacking their texts.
/// </summary>
public sealed class MergedDamage
{
    public const int Slices = 4;
    public const float SliceSeconds = 1f / Slices;

    private readonly BigNum[] _slices = new BigNum[Slices];
    private int _current;
    private float _sliceClock;

    /// <summary>Blows merged since the screen was built.</summary>
    public long Blows { get; private set; }

    /// <summary>The merged damage of the last second (its last quarter still filling).</summary>
    public BigNum PerSecond
    {
        get
        {
            BigNum sum = 0;
            foreach (var slice in _slices) sum += slice;
            return sum;
        }
    }

    public void Add(BigNum damage)
    {
        _slices[_current] += damage;
        Blows++;
    }

    public void Step(float deltaTime)
    {
        _sliceClock += deltaTime;
        while (_sliceClock >= SliceSeconds)
        {
            _sliceClock -= SliceSeconds;
            _current = (_current + 1) % Slices;
            _slices[_current] = 0;
        }
    }
}

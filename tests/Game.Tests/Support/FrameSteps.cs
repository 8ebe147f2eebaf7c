using Engine.Scene;

namespace Game.Tests.Support;

/// <summary>Runs each step on its frame (counted from this component's first update), as a player's hand would.</summary>
public sealed class FrameSteps : Component
{
    private readonly Dictionary<int, Action> _steps = new();
    private int _frame;

    public Action this[int frame]
    {
        get => _steps[frame];
        set => _steps[frame] = value;
    }

    protected override void Update()
    {
        if (_steps.TryGetValue(++_frame, out var step)) step();
    }
}

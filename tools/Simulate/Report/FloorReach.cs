namespace Simulate;

/// <summary>When a tower floor was first reached in one life (0 before the first rebirth, 1 after it, ...).</summary>
public readonly record struct FloorReach(int Floor, double GameSeconds, double PlaySeconds, int Life);

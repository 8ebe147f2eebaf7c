namespace Simulate;

/// <summary>One goal reached, stamped with the game and play time of the frame it came in.</summary>
public readonly record struct Goal(GoalKind Kind, double GameSeconds, double PlaySeconds);

namespace Game;

/// <summary>One achievement: reached once its axis's progress is at <see cref="Goal"/>; its id (axis × 100 + step) is what the save keeps.</summary>
public sealed record Achievement(int Id, AchievementAxis Axis, long Goal, string Name, string Description);

namespace Simulate;

/// <summary>A boss of the table the run played on.</summary>
public readonly record struct BossRow(int Id, int Level, string Name);

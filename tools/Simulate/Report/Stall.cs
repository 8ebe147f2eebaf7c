namespace Simulate;

/// <summary>
/// The time the progression stood on one boss: from reaching <see cref="BossId"/> until the
/// next boss came, or until the end of the run when it never did (<see cref="Open"/>).
/// </summary>
public readonly record struct Stall(int BossId, double GameSeconds, double PlaySeconds, bool Open);

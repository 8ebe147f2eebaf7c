namespace Simulate;

/// <summary>
/// The time the progression stood on one boss: from reaching <see cref="BossId"/> until the
/// next boss came, until the player was reborn from it (<see cref="Reborn"/>), or until the end
/// of the run when neither happened (<see cref="Open"/>).
/// </summary>
public readonly record struct Stall(int BossId, double GameSeconds, double PlaySeconds, bool Open, bool Reborn = false);

using Game;

namespace Simulate;

/// <summary>
/// Goes up the tower (无尽之塔) once it is open and the given progression stands at its last boss,
/// which comes back without end: there the tower is the only way up. In it, the progress mode
/// climbs floor after floor, as in the given progression; a rebirth closes it until the last boss
/// is beaten again.
/// </summary>
internal static class TowerHabit
{
    public static void Climb()
    {
        var bosses = Global.bossModel;
        if (!bosses.TowerOpen || bosses.InTower || bosses.processBossID < Global.db.getCount<Boss>()) return;
        bosses.EnterTower();
    }
}

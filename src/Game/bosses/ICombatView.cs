using System.Numerics;

namespace Game;

/// <summary>The screen side of the fight: what a blow the boss survives must show.</summary>
public interface ICombatView
{
    /// <summary>
    /// Called for every blow that leaves the boss alive, after its hit points fell and before
    /// <see cref="NoticeType.BossHurt"/> goes out: redraw the hit points, float the damage.
    /// <paramref name="tapped"/> is the point the player tapped for a tap's blow (a hero's own strike has none).
    /// </summary>
    void OnBossHurt(in AttackInfo info, Boss boss, Vector2 tapped);
}

namespace Simulate;

/// <summary>What counts as something reached: a newly worn item alone does not.</summary>
public enum GoalKind
{
    /// <summary>A new highest boss level in any life (a tower floor counts as a level past the last boss).</summary>
    Record,
    Rebirth,
    Perk,
    Achievement,
    Building,

    /// <summary>An item of a grade never worn before.</summary>
    Grade,
}

namespace Game;

/// <summary>State of a boss.</summary>
public enum BossStatus
{
    Live = 0,
    Dead = 1,
}

namespace Game;

/// <summary>State of a building plot.</summary>
public enum BuildingStatus
{
    Empty = 0,
    Built = 1,
}

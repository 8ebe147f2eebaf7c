namespace Game;

/// <summary>Kind of a drop.</summary>
public enum DropType
{
    Equipment = 0,
    Item = 1,
}

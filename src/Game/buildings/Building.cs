namespace Game;

/// <summary>One building plot; its id is its place in <see cref="BuildingModel.buildings"/>.</summary>
public class Building
{
    public int id;
    public int level;
    public BuildingStatus status;
    public BuildingType type;
}

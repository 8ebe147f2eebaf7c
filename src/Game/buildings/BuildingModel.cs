namespace Game;

/// <summary>The building plots. The list is class-wide and is saved with this model.</summary>
public partial class BuildingModel
{
    public static List<Building> buildings
    {
        get => GameState.Buildings.Value;
        set => GameState.Buildings.Value = value;
    }

    /// <summary>A new empty plot at the end of the list; its id is its place there.</summary>
    public static Building addBuilding()
    {
        var building = new Building { id = buildings.Count, status = BuildingStatus.Empty };
        buildings.Add(building);
        return building;
    }

    /// <summary>The plot at this place of the list; an id outside the list throws.</summary>
    public static Building getBuilding(int id) => buildings[id];
}

namespace Game;

/// <summary>The building plots. The list is class-wide and is saved with this model.</summary>
public class BuildingModel
{
    public static List<Building> buildings = new();

    internal static void ResetStatics() => buildings = new List<Building>();
}

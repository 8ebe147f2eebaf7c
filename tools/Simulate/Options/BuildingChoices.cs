using Game;

namespace Simulate;

/// <summary>Reads the building types of the command line: "all", "none" or names of types separated by commas.</summary>
public static class BuildingChoices
{
    /// <summary>Every type, in the order a player who wants all of them builds them.</summary>
    public static readonly BuildingType[] All =
    {
        BuildingType.Mine, BuildingType.TrainShop, BuildingType.WeaponShop,
        BuildingType.SacredShop, BuildingType.InnShop, BuildingType.Market,
    };

    public static IReadOnlyList<BuildingType> Parse(string option, string text)
    {
        if (text == "all") return All;
        if (text == "none") return Array.Empty<BuildingType>();
        var types = new List<BuildingType>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!Enum.TryParse<BuildingType>(part, ignoreCase: false, out var type) || !Enum.IsDefined(type))
                throw new ArgumentException($"{option}: \"{part}\" is not a building type ({string.Join(", ", All)})");
            if (!types.Contains(type)) types.Add(type);
        }
        return types;
    }

    public static IReadOnlyList<BuildingType> Without(IReadOnlyList<BuildingType> types, IReadOnlyList<BuildingType> left) =>
        types.Where(t => !left.Contains(t)).ToArray();
}

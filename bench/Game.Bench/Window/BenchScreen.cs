namespace Game.Bench.Window;

/// <summary>A screen the window benchmark measures: the tab shown and whether its list scrolls every frame.</summary>
internal sealed record BenchScreen(string Name, string TabButton, string? ScrollPath)
{
    public static readonly BenchScreen[] All =
    {
        new("hero", "HeroBtn", null),
        new("bag", "BagBtn", "UI/Layout/TabContent/Bag/Package"),
        new("boss", "MenuBtn", null),
    };

    public static BenchScreen Named(string name) =>
        Array.Find(All, s => s.Name == name) ?? throw new ArgumentException($"no screen '{name}' (hero, bag, boss)");
}

using Engine.Hosting;
using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>The scripted player's buildings over one day on the small database.</summary>
public sealed class BuildingHabitTests : IDisposable
{
    private readonly string _dir;

    public BuildingHabitTests()
    {
        Log.ToConsole = false;
        Global.Reset();
        _dir = Path.Combine(Path.GetTempPath(), "simulate-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
    }

    private RunReport OneDay(string name, IReadOnlyList<BuildingType>? buildings = null)
    {
        var options = new SimulationOptions
        {
            Days = 1,
            Seed = 7,
            Database = SimulationFixture.Write(Path.Combine(_dir, name)),
            // The tower past the small data's last boss stands at the shipped data's levels.
            Tower = false,
            OutputDirectory = Path.Combine(_dir, name, "out"),
        };
        if (buildings is not null) options = options with { Buildings = buildings };
        return new Simulator(options).Run();
    }

    [Fact]
    public void A_day_of_play_builds_the_wanted_types_in_order_and_books_their_gold()
    {
        var book = OneDay("all").Ledger.Buildings;
        Assert.True(book.Steps > 0 && book.GoldSpent > 0, $"{book.Steps} steps for {book.GoldSpent}");
        Assert.True(book.Levels[BuildingType.Mine] >= 1, "the mine comes first");
        Assert.True(book.MineGoldOnline > 0);
        // Levels go to the lowest building first: no type runs more than one level ahead of a later one.
        var built = BuildingChoices.All.Select(t => book.Levels[t]).Where(l => l > 0).ToArray();
        // Levels 2, 2, 1 pass and 3, 1 fails; types still at level 0 were filtered out and do not
        // count.
        Assert.True(built.Max() - built.Min() <= 1, string.Join(",", built));
    }

    [Fact]
    public void A_player_who_builds_nothing_spends_nothing_on_buildings()
    {
        var report = OneDay("none", Array.Empty<BuildingType>());
        Assert.Equal(0, report.Ledger.Buildings.Steps);
        Assert.Equal(0, report.Ledger.Buildings.GoldSpent);
        Assert.All(report.Ledger.Buildings.Levels.Values, l => Assert.Equal(0, l));
    }

    public void Dispose()
    {
        Global.Reset();
        // A file still held open must not fail the test, so an IOException leaves the folder
        // behind; other exceptions still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

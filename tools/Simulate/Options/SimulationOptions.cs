using Game;
using System.Globalization;

namespace Simulate;

/// <summary>
/// What to simulate and how the scripted player behaves. Every habit has a default that stands
/// for a player who plays two hours a day; the command line can change each of them.
/// </summary>
public sealed record SimulationOptions
{
    /// <summary>Game time to simulate, in days.</summary>
    public double Days { get; init; } = 28;

    /// <summary>Hours a day the game is closed; the rest of the day is spent playing.</summary>
    public double ClosedHours { get; init; } = 22;

    /// <summary>Play sessions a day; the closed hours are split evenly between the breaks after them.</summary>
    public int Sessions { get; init; } = 1;

    /// <summary>Taps on the boss per second of play.</summary>
    public double ClicksPerSecond { get; init; } = 3;

    /// <summary>Game seconds per simulated frame.</summary>
    public double Step { get; init; } = 0.1;

    /// <summary>Seed of the game's random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Rewarded videos the player watches a day (each at least a minute after the last, as the shop allows).</summary>
    public int VideosPerDay { get; init; } = 10;

    /// <summary>Seconds of play between two looks at the heroes, the bag and the shop.</summary>
    public double ThinkSeconds { get; init; } = 1;

    /// <summary>The player keeps gold for the next recruit when fighting earns it within this many minutes.</summary>
    public double RecruitSaveMinutes { get; init; } = 10;

    /// <summary>The roster never grows past this many heroes.</summary>
    public int MaxHeroes { get; init; } = int.MaxValue;

    public bool SignIn { get; init; } = true;

    /// <summary>The building types the player builds, in the order built (one plot each); empty for none.</summary>
    public IReadOnlyList<BuildingType> Buildings { get; init; } = BuildingChoices.All;

    /// <summary>The player saves for the next building step when fighting earns its price within this many minutes.</summary>
    public double BuildingSaveMinutes { get; init; } = 10;

    public bool Combine { get; init; } = true;

    /// <summary>Combines recipes again for a better grade when the top grade of the result would beat a worn weapon.</summary>
    public bool Reroll { get; init; } = true;

    /// <summary>Climbs the tower once it is open and the given progression is at its end.</summary>
    public bool Tower { get; init; } = true;

    /// <summary>Is reborn when a rebirth pays off.</summary>
    public bool Rebirth { get; init; } = true;

    /// <summary>The static database to play on; null for the shipped one beside the simulator.</summary>
    public string? Database { get; init; }

    /// <summary>Where the CSV, the summary and the chart go.</summary>
    public string OutputDirectory { get; init; } = "simulation";

    /// <summary>Base name of the three report files (NAME.csv, NAME.md, NAME.png).</summary>
    public string Name { get; init; } = "simulation";

    /// <summary>Minutes of play between two rows of the CSV.</summary>
    public double SampleMinutes { get; init; } = 10;

    /// <summary>The game clock when the first game starts.</summary>
    public DateTime Start { get; init; } = new(2025, 1, 6, 19, 0, 0, DateTimeKind.Local);

    /// <summary>Keep the temporary data directory (save, copied database) instead of deleting it.</summary>
    public bool KeepData { get; init; }

    /// <summary>
    /// Other habits to compare with, each a set of options applied over these ones (for example
    /// "--videos-per-day 5"); each is simulated too and summed up in one table.
    /// </summary>
    public IReadOnlyList<string> Variants { get; init; } = Array.Empty<string>();

    /// <summary>Reports of other runs (their NAME in the output folder) to put together instead of simulating.</summary>
    public IReadOnlyList<string> Combined { get; init; } = Array.Empty<string>();

    /// <summary>A Markdown file whose text a combined summary carries after its title; null for none.</summary>
    public string? Notes { get; init; }

    /// <summary>Title of the Markdown summary.</summary>
    public string Title { get; init; } = "Play simulation";

    public double PlayHoursPerSession => (24 - ClosedHours) / Sessions;

    public double ClosedHoursPerSession => ClosedHours / Sessions;

    /// <summary>Reads the command line; throws <see cref="ArgumentException"/> with a readable message on a bad one.</summary>
    public static SimulationOptions Parse(IReadOnlyList<string> args) => Parse(args, new SimulationOptions());

    private static SimulationOptions Parse(IReadOnlyList<string> args, SimulationOptions start)
    {
        var options = SimulationCommandLine.Apply(args, start);
        options.Validate();
        return options;
    }

    /// <summary>These options with the variant's options applied over them (variants of their own are dropped).</summary>
    public SimulationOptions WithVariant(string variant)
    {
        var args = variant.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var changed = Parse(args, this);
        return changed with { Variants = Array.Empty<string>() };
    }

    /// <summary>Refuses settings the simulation cannot honour.</summary>
    public void Validate()
    {
        if (!(Days > 0)) throw new ArgumentException("--days must be above 0");
        if (!(ClosedHours >= 0 && ClosedHours < 24)) throw new ArgumentException("--closed-hours must lie in [0, 24)");
        if (Sessions < 1) throw new ArgumentException("--sessions must be at least 1");
        if (!(ClicksPerSecond >= 0)) throw new ArgumentException("--clicks-per-second must not be negative");
        if (!(ThinkSeconds > 0)) throw new ArgumentException("--think-seconds must be above 0");
        if (!(SampleMinutes > 0)) throw new ArgumentException("--sample-minutes must be above 0");
        if (Name.Length == 0 || Name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) throw new ArgumentException($"--name \"{Name}\" is not a file name");
        if (Combined.Contains(Name)) throw new ArgumentException($"--name {Name} is one of the reports put together by --combine");
        if (VideosPerDay < 0) throw new ArgumentException("--videos-per-day must not be negative");
        if (MaxHeroes < 1) throw new ArgumentException("--max-heroes must be at least 1");
        if (!(RecruitSaveMinutes >= 0)) throw new ArgumentException("--recruit-save-minutes must not be negative");
        if (!(BuildingSaveMinutes >= 0)) throw new ArgumentException("--building-save-minutes must not be negative");
        if (FramesPerClockSecond(Step) is null)
            throw new ArgumentException($"--step {Step.ToString(CultureInfo.InvariantCulture)}: the game clock would not tick once per second of play (1/step must be a whole number)");
    }

    /// <summary>
    /// How many frames of this length the game clock needs for one of its one-second ticks, or
    /// null when that is not 1/step: the clock drops what a frame carries past the second, so
    /// other steps would make the game clock run slow against the simulated time.
    /// </summary>
    public static int? FramesPerClockSecond(double step)
    {
        if (!(step > 0) || step > 1) return null;
        float store = 0;
        int frames = 0;
        while (store < 1.0f && frames < 100_000)
        {
            store += (float)step;
            frames++;
        }
        return Math.Abs(frames * step - 1.0) < 1e-6 ? frames : null;
    }
}

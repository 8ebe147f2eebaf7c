/*
 * Turns arguments into a changed SimulationOptions by way of a table in which each row pairs a
 * parser option with a function that returns altered options. Number, Whole and Text build their
 * rows through Value; Flag and Repeated build their own. Apply parses first, gathers the problems
 * into one exception, and only then runs the rows of the options that were typed. Readers report
 * bad text by throwing ArgumentException, which Read turns into a parser error, so one mistake
 * does not hide the next.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Simulate;

/// <summary>
/// The simulator's command line: one row per option (its name, its help and what it changes in the
/// <see cref="SimulationOptions"/>), parsed by System.CommandLine. An option that is not given
/// leaves its habit as it was, so a variant's few options apply over the run's own.
/// </summary>
internal static class SimulationCommandLine
{
    /// <summary>
    /// Apply takes the options so far and returns the next ones, reading its value from the parse
    /// result through the same Option object that the command was built with.
    /// </summary>
    private sealed record Row(Option Option, Func<SimulationOptions, ParseResult, SimulationOptions> Apply);

    // The order of the rows is the order of applying: --skip-building takes out of what --buildings chose.
    private static readonly Row[] Rows =
    [
        Number("--days", "game time to simulate, in days (28)", static (o, v) => o with { Days = v }),
        Value("--style", "play style, the play a day: 30m, 2h or 8h (sets --closed-hours to 23.5, 22 or 16)",
            PlayStyle, static (o, v) => o with { ClosedHours = v }),
        Number("--closed-hours", "hours a day the game is closed (22); the rest is play", static (o, v) => o with { ClosedHours = v }),
        Whole("--sessions", "play sessions a day, the closed hours split between them (1)", static (o, v) => o with { Sessions = v }),
        Number("--clicks-per-second", "taps on the boss per second of play (3)", static (o, v) => o with { ClicksPerSecond = v }),
        Number("--step", "game seconds per frame (0.1); 1/S must be a whole number", static (o, v) => o with { Step = v }),
        Whole("--seed", "seed of the game's random generator (1)", static (o, v) => o with { Seed = v }),
        Whole("--videos-per-day", "rewarded videos watched a day (10)", static (o, v) => o with { VideosPerDay = v }),
        Number("--think-seconds", "seconds between two looks at heroes, bag and shop (1)", static (o, v) => o with { ThinkSeconds = v }),
        Number("--recruit-save-minutes", "save gold for a recruit reachable within M minutes of fighting (10)", static (o, v) => o with { RecruitSaveMinutes = v }),
        Whole("--max-heroes", "never recruit past N heroes (no limit)", static (o, v) => o with { MaxHeroes = v }),
        Flag("--no-sign-in", "skip the daily sign-in", static o => o with { SignIn = false }),
        Flag("--no-combine", "never combine items", static o => o with { Combine = false }),
        Flag("--no-reroll", "never combine again only for a better grade", static o => o with { Reroll = false }),
        Flag("--no-tower", "never go up the tower", static o => o with { Tower = false }),
        Flag("--no-rebirth", "never be reborn", static o => o with { Rebirth = false }),
        Value("--buildings", "building types built, in order: all, none or names like Mine,TrainShop (all)",
            static (name, text) => BuildingChoices.Parse(name, text), static (o, v) => o with { Buildings = v }),
        Repeated("--skip-building", "never build this type (repeatable)",
            static (name, text) => BuildingChoices.Parse(name, text), static (o, v) => o with { Buildings = BuildingChoices.Without(o.Buildings, v) }),
        Number("--building-save-minutes", "save gold for a building step reachable within M minutes of fighting (10)", static (o, v) => o with { BuildingSaveMinutes = v }),
        Text("--data", "static database to play on (the shipped data.db)", static (o, v) => o with { Database = v }),
        Text("--out", "where the report goes (simulation)", static (o, v) => o with { OutputDirectory = v }),
        Text("--name", "names of the report files: NAME.csv, NAME.md, NAME.png (simulation)", static (o, v) => o with { Name = v }),
        Number("--sample-minutes", "minutes of play between two CSV rows (10)", static (o, v) => o with { SampleMinutes = v }),
        Value("--start", "game clock at the first start, YYYY-MM-DDTHH:MM (2025-01-06T19:00)", Date, static (o, v) => o with { Start = v }),
        Text("--title", "title of the summary", static (o, v) => o with { Title = v }),
        Flag("--keep-data", "keep the temporary data directory", static o => o with { KeepData = true }),
        Repeated("--combine", "simulate nothing: put the reports NAME.md of these runs in --out together into --name's (repeatable)",
            static (name, text) => text.Length > 0 && text.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 ? text : throw new ArgumentException($"{name}: \"{text}\" is not a file name"),
            static (o, v) => o with { Combined = o.Combined.Append(v).ToArray() }),
        Text("--notes", "a Markdown file put after the title of a combined summary (what was tuned and why)", static (o, v) => o with { Notes = v }),
        Repeated("--variant", "also simulate with these options changed and compare (repeatable)",
            static (_, text) => text, static (o, v) => o with { Variants = o.Variants.Append(v).ToArray() }),
    ];

    /// <summary>The command, for --help and for parsing.</summary>
    public static RootCommand Command()
    {
        var command = new RootCommand("Plays the game headless with a scripted player and writes a report.");
        // The Option objects belong to the static rows and are shared by each command made here,
        // which lets Apply look up results by row.Option.
        foreach (var row in Rows) command.Options.Add(row.Option);
        return command;
    }

    /// <summary>
    /// <paramref name="start"/> with what <paramref name="args"/> changes; throws
    /// <see cref="ArgumentException"/> naming every problem of a bad command line.
    /// </summary>
    public static SimulationOptions Apply(IReadOnlyList<string> args, SimulationOptions start)
    {
        // Parsing does not stop at a bad argument; the problems come back in the result and are
        // gathered below.
        var parsed = Command().Parse(args.ToArray());
        var problems = new List<string>();
        foreach (var token in parsed.UnmatchedTokens) problems.Add($"unknown option {token}");
        foreach (var error in parsed.Errors)
        {
            // An option typed without its value has a result with no tokens, so a lone "--days"
            // reads as "--days needs a value". The parser's "Unrecognized" messages are dropped
            // because the unmatched tokens were listed above.
            if (error.SymbolResult is OptionResult { Tokens.Count: 0 } missing) problems.Add($"{missing.Option.Name} needs a value");
            else if (!error.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) problems.Add(error.Message);
        }
        // Must come before the rows run: a value that failed to parse is only a default and must
        // not reach the options.
        if (problems.Count > 0) throw new ArgumentException(string.Join("; ", problems.Distinct()));

        var options = start;
        // Table order decides, not the order typed: "--closed-hours 20 --style 2h" first sets 22
        // from the style and then 20, so the explicit hours win.
        foreach (var row in Rows)
        {
            // An implicit result is one the parser supplied for an option nobody typed; skipping
            // it keeps the value from start. With Sessions 3 in start, "--seed 2" changes the seed
            // and leaves 3 sessions.
            if (parsed.GetResult(row.Option) is OptionResult { Implicit: false }) options = row.Apply(options, parsed);
        }
        return options;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine, while "0,5" is refused. "NaN"
    /// and infinities are refused too, but no range is checked here, so negative numbers pass.
    /// </summary>
    private static Row Number(string name, string help, Func<SimulationOptions, double, SimulationOptions> set) =>
        Value(name, help, static (n, text) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
                ? value
                : throw new ArgumentException($"{n}: \"{text}\" is not a number"), set);

    /// <summary>
    /// Text with a fraction such as "1.5" and numbers beyond the range of int are refused; zero and
    /// negative numbers pass.
    /// </summary>
    private static Row Whole(string name, string help, Func<SimulationOptions, int, SimulationOptions> set) =>
        Value(name, help, static (n, text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw new ArgumentException($"{n}: \"{text}\" is not a whole number"), set);

    private static Row Text(string name, string help, Func<SimulationOptions, string, SimulationOptions> set) =>
        Value(name, help, static (_, text) => text, set);

    /// <summary>
    /// Takes no value: being typed is what counts, so the row ignores the parse result and just
    /// calls set.
    /// </summary>
    private static Row Flag(string name, string help, Func<SimulationOptions, SimulationOptions> set)
    {
        var option = new Option<bool>(name) { Description = help, Arity = ArgumentArity.Zero };
        return new Row(option, (o, _) => set(o));
    }

    /// <summary>
    /// read turns the text into a value and gets the option's name for its messages; set puts that
    /// value into the options. Reading happens during the parse, setting only after Apply has found
    /// no problems.
    /// </summary>
    private static Row Value<T>(string name, string help, Func<string, string, T> read, Func<SimulationOptions, T, SimulationOptions> set)
    {
        var option = new Option<T>(name) { Description = help, CustomParser = result => Read(result, name, read) };
        return new Row(option, (o, parsed) => set(o, parsed.GetValue(option)!));
    }

    /// <summary>
    /// Each occurrence carries one value, as in "--variant A --variant B". Tokens are read one at a
    /// time, so two bad values give two messages.
    /// </summary>
    private static Row Repeated<T>(string name, string help, Func<string, string, T> read, Func<SimulationOptions, T, SimulationOptions> set)
    {
        var option = new Option<List<T>>(name)
        {
            Description = help,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result => result.Tokens.Select(t => Read(new[] { t.Value }, result, name, read)).ToList(),
        };
        return new Row(option, (o, parsed) =>
        {
            // Folds the values in the order typed, each set seeing the result of the one before:
            // "--skip-building Mine --skip-building Market" takes out Mine, then Market from what
            // is left.
            foreach (var value in parsed.GetValue(option)!) o = set(o, value);
            return o;
        });
    }

    private static T Read<T>(ArgumentResult result, string name, Func<string, string, T> read) =>
        Read(result.Tokens.Select(t => t.Value).ToArray(), result, name, read);

    // Our own readers throw with the message the player of the tool should see; the parser collects it.
    private static T Read<T>(string[] values, ArgumentResult result, string name, Func<string, string, T> read)
    {
        // Nothing to read: the missing value is left for Apply to report.
        if (values.Length == 0) return default!;
        try
        {
            return read(name, values[^1]);
        }
        catch (ArgumentException e)
        {
            // Returning a default lets the parser go on to the other options; the recorded error
            // makes Apply throw before the default is used. Other exception types are not caught,
            // so a reader must signal bad text with ArgumentException.
            result.AddError(e.Message);
            return default!;
        }
    }

    /// <summary>
    /// Gives the closed hours, 24 less the play time: "30m" is 24 - 0.5 = 23.5.
    /// </summary>
    private static double PlayStyle(string name, string text) => text switch
    {
        "30m" => 23.5,
        "2h" => 22,
        "8h" => 16,
        _ => throw new ArgumentException($"{name}: \"{text}\" is not 30m, 2h or 8h"),
    };

    /// <summary>
    /// Text without an offset is taken as local time, and the kind is set to local without moving
    /// the clock. The parser accepts more forms than the one in the option's help.
    /// </summary>
    private static DateTime Date(string name, string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var value)
            ? DateTime.SpecifyKind(value, DateTimeKind.Local)
            : throw new ArgumentException($"{name}: \"{text}\" is not a date and time");
}

/*
 * Checks how SimulationOptions.Parse turns command-line words into settings, without running a
 * simulation. Good lines go through a table that pairs a command line with a reader and the value
 * it must give; bad lines must throw with a message that names the reason. The last test covers
 * variants, which Parse stores as raw text and WithVariant later applies over the base options.
 */
using Simulate;

namespace Game.Tests.Tools.Simulate;

public class SimulationOptionsTests
{
    [Fact]
    public void The_defaults_stand_for_two_hours_of_play_a_day()
    {
        var o = SimulationOptions.Parse(Array.Empty<string>());
        // With one session a day, 2 hours of play and 22 closed make up the 24.
        Assert.Equal(2, o.PlayHoursPerSession, 9);
        Assert.Equal(22, o.ClosedHoursPerSession, 9);
        Assert.Equal(0.1, o.Step);
        Assert.Null(o.Database);
    }

    /// <summary>
    /// The expected value passes as object, so it takes the property's own type: 0.0 for a double,
    /// 0 for an int. With 20 closed hours over 2 sessions, a session gets 20 / 2 = 10 closed and
    /// (24 - 20) / 2 = 2 of play.
    /// </summary>
    public static TheoryData<string, Func<SimulationOptions, object>, object> Settings => new()
    {
        { "--days 3.5", o => o.Days, 3.5 },
        { "--closed-hours 20 --sessions 2", o => o.ClosedHoursPerSession, 10.0 },
        { "--closed-hours 20 --sessions 2", o => o.PlayHoursPerSession, 2.0 },
        { "--clicks-per-second 0", o => o.ClicksPerSecond, 0.0 },
        { "--step 0.25", o => o.Step, 0.25 },
        { "--seed 42", o => o.Seed, 42 },
        { "--videos-per-day 0", o => o.VideosPerDay, 0 },
        { "--max-heroes 10", o => o.MaxHeroes, 10 },
        { "--no-sign-in", o => o.SignIn, false },
        { "--no-combine", o => o.Combine, false },
        { "--data x.db --out y --name balance", o => o.Database + "|" + o.OutputDirectory + "|" + o.Name, "x.db|y|balance" },
        { "--start 2024-02-29T23:30", o => o.Start, new DateTime(2024, 2, 29, 23, 30, 0, DateTimeKind.Local) },
        { "", o => string.Join(",", o.Buildings), "Mine,TrainShop,WeaponShop,SacredShop,InnShop,Market" },
        { "--buildings none", o => o.Buildings.Count, 0 },
        { "--buildings Market,Mine,Market", o => string.Join(",", o.Buildings), "Market,Mine" },
        { "--skip-building Mine --skip-building Market", o => string.Join(",", o.Buildings), "TrainShop,WeaponShop,SacredShop,InnShop" },
        { "--building-save-minutes 0", o => o.BuildingSaveMinutes, 0.0 },
        { "--style 30m", o => o.PlayHoursPerSession, 0.5 },
        { "--style 8h", o => o.ClosedHours, 16.0 },
        // A style is a number of closed hours: the one given after it wins.
        { "--style 8h --closed-hours 20", o => o.ClosedHours, 20.0 },
        { "--no-tower", o => o.Tower, false },
        { "--combine a --combine b --name all", o => string.Join(",", o.Combined), "a,b" },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void An_option_sets_its_habit(string args, Func<SimulationOptions, object> read, object expected)
    {
        // Dropping empty entries turns the empty command line into no arguments, so that row reads
        // the defaults; a plain split would pass one empty argument.
        Assert.Equal(expected, read(SimulationOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries))));
    }

    /// <summary>
    /// 1/step comes to 3.33 for 0.3 and to 0.5 for 2, neither of them whole, while the accepted
    /// 0.25 gives 4.
    /// </summary>
    [Theory]
    [InlineData("--days 0", "--days")]
    [InlineData("--days", "needs a value")]
    [InlineData("--closed-hours 24", "--closed-hours")]
    [InlineData("--sessions 0", "--sessions")]
    [InlineData("--seed many", "not a whole number")]
    [InlineData("--clicks-per-second NaN", "not a number")]
    [InlineData("--step 0.3", "1/step")]
    [InlineData("--step 2", "1/step")]
    [InlineData("--fast", "unknown option")]
    [InlineData("--name a/b", "not a file name")]
    [InlineData("--buildings Castle", "not a building type")]
    [InlineData("--buildings 7", "not a building type")]
    [InlineData("--building-save-minutes -1", "--building-save-minutes")]
    [InlineData("--style 1h", "not 30m, 2h or 8h")]
    [InlineData("--combine balance --name balance", "--combine")]
    public void A_bad_command_line_is_refused_with_the_reason(string args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => SimulationOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Variants_are_kept_whole_and_apply_only_what_they_name()
    {
        // Given as an array because a variant is one argument with spaces in it, which splitting a
        // line would break up.
        var o = SimulationOptions.Parse(["--days", "3", "--variant", "--videos-per-day 5", "--variant", "--no-rebirth --seed 7"]);

        Assert.Equal(["--videos-per-day 5", "--no-rebirth --seed 7"], o.Variants);
        var second = o.WithVariant(o.Variants[1]);
        // Days comes from the base options, the rebirth switch and the seed from the second
        // variant; 10 videos shows that the first variant's 5 has not leaked in.
        Assert.Equal((3.0, 10, false, 7), (second.Days, second.VideosPerDay, second.Rebirth, second.Seed));
        Assert.Empty(second.Variants);
    }
}

/*
 * Checks the random hero names by seeding the generator, drawing a name, then seeding it again and
 * repeating the draws by hand. A second test draws many names unseeded and checks the given names
 * against the source list.
 */
namespace Game.Tests.Core;

public class NamesTests : CoreTestBase
{
    [Fact]
    public void Names_draw_surname_given_name_and_the_cut_roll_in_that_order()
    {
        for (int seed = 0; seed < 400; seed++)
        {
            Util.SetRandomSeed(seed);
            string name = Util.randomName();
            // One more draw after the name: it matches the replay only if randomName used up
            // exactly as many draws, even where the text is the same.
            int after = Util.RandomInt(0, 1_000_000);

            // Replay the draws by hand: the cut roll happens only for two-character given names.
            Util.SetRandomSeed(seed);
            string surname = Define.surnameList[Util.RandomInt(0, 100)];
            string given = Define.lastnameList[Util.RandomInt(0, 145)];
            if (given.Length > 1 && Util.RandomInt(0, 100) > 70) given = given[..1];
            Assert.Equal(surname + given, name);
            Assert.Equal(Util.RandomInt(0, 1_000_000), after);
            Assert.InRange(name.Length, 2, 3);
        }
    }

    [Fact]
    public void One_character_given_names_are_never_cut()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 20000; i++)
        {
            string name = Util.randomName();
            string given = name[1..];
            if (given is "一" or "二" or "三") seen.Add(given);
            // A single character may be a whole entry or the first half of a cut one; StartsWith
            // accepts both.
            Assert.True(given.Length == 2 ? Define.lastnameList.Contains(given) : Define.lastnameList.Any(g => g.StartsWith(given, StringComparison.Ordinal)));
        }
        Assert.Equal(3, seen.Count);
    }
}

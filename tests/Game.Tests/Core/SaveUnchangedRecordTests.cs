/*
 * Guards against a change that the copying of unchanged records fails to notice. Each row of
 * Changes alters one thing after two saves, and the theory saves again, restarts and compares a
 * text description of the state before and after. A second test asks the opposite question: saves
 * that may copy records must still give the bytes of the first one. Both need the description or
 * the bytes taken at the right moment, as every save replaces the file and a restart replaces the
 * models.
 */
namespace Game.Tests.Core;

/// <summary>
/// The roster and the bag copy the bytes of each hero and item that did not change since the
/// last save instead of writing them again; every change anywhere inside one, however deep, and
/// every change of the lists themselves still reaches the file.
/// </summary>
public class SaveUnchangedRecordTests : SessionTestBase
{
    /// <summary>
    /// Each action runs after the saves and changes the live models in one place: deep inside a
    /// record, in the order or length of a list, or outside the roster and the bag. Skills are
    /// structs, so a changed one is put back whole with "with"; no object reference changes that
    /// could give it away.
    /// </summary>
    public static TheoryData<string, Action> Changes => new()
    {
        { "a worn item's enhancement", () => HeroModel.heroList[1].equipments[0].enhanceLevel++ },
        { "a worn item's property", () => HeroModel.heroList[1].equipments[0].baseProps[PropType.Crit] = 3 },
        { "a hero's property removed", () => HeroModel.heroList[1].baseProp.Remove(PropType.Crit) },
        { "a hero's skill level (a struct in a list)", () => HeroModel.heroList[1].heroSkills[0] = HeroModel.heroList[1].heroSkills[0] with { level = 9 } },
        { "a skill name set to null", () => HeroModel.heroList[1].heroSkills[0] = HeroModel.heroList[1].heroSkills[0] with { name = null } },
        { "a hero's name, one letter", () => HeroModel.heroList[1].name = "李追雨" },
        { "an item moved from the bag to a hero", MoveItemToHero },
        { "a bag item locked", () => BagModel.equipmentList[0].isLock = !BagModel.equipmentList[0].isLock },
        { "the order of two bag items", () => (BagModel.equipmentList[0], BagModel.equipmentList[1]) = (BagModel.equipmentList[1], BagModel.equipmentList[0]) },
        { "a hero dismissed before others", () => HeroModel.heroList.RemoveAt(1) },
        { "a hero added in front", () => HeroModel.heroList.Insert(1, new Hero("王一")) },
        { "the bag emptied", () => BagModel.equipmentList.Clear() },
        { "the boss hurt", () => Global.bossModel.curBossInfo!.hp -= 1 },
        { "the boss chosen", () => Global.bossModel.chooseBossID = 3 },
        { "an item ever owned", () => BagModel.everOwned.Add(999) },
        { "an advert cooldown moved by a tick", () => Global.userModel.adColdDownTimeMap[1001] = Global.userModel.adColdDownTimeMap[1001].AddTicks(1) },
        { "a building level", () => BuildingModel.buildings[1].level++ },
        { "a recruit offer renamed", () => RecruitModel.waitRecruitHeros[0].name = "张晚霞" },
        { "a statistic", () => Global.statsModel!.killsByBoss[3] = 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_after_a_save_is_in_the_next_save(string change, Action make)
    {
        Start();
        FillState();
        Assert.True(Util.writeSave());
        // The second save finds nothing changed, so the records in the file are by now copied
        // ones. The change that follows has to be noticed against those.
        Assert.True(Util.writeSave());

        make();
        Assert.True(Util.writeSave());
        // Described after the save that should contain the change, so a record copied by mistake
        // shows as a difference once it is loaded.
        string expected = DescribeSavedState();

        Restart();
        string actual = DescribeSavedState();
        Assert.True(expected == actual, $"{change}: {FirstDifference(expected, actual)}");
    }

    /// <summary>
    /// Names the first line that differs, as the whole descriptions would be too long to read. If
    /// one text is merely the start of the other, no line differs and the line counts are given
    /// instead.
    /// </summary>
    private static string FirstDifference(string expected, string actual)
    {
        var saved = expected.Split('\n');
        var loaded = actual.Split('\n');
        for (int i = 0; i < Math.Min(saved.Length, loaded.Length); i++)
            if (saved[i] != loaded[i]) return $"saved \"{saved[i]}\", loaded \"{loaded[i]}\"";
        return $"{saved.Length} lines saved, {loaded.Length} loaded";
    }

    [Fact]
    public void Records_copied_from_the_save_before_make_the_bytes_a_fresh_write_makes()
    {
        Start();
        FillState();
        Assert.True(Util.writeSave());
        // Read now, because the saves below replace the file.
        byte[] first = File.ReadAllBytes(SavePath);

        // Written again, the same state makes the same file but for the time of the save; the
        // order of two heroes is swapped and swapped back on the way.
        (HeroModel.heroList[0], HeroModel.heroList[1]) = (HeroModel.heroList[1], HeroModel.heroList[0]);
        // This save finds both heroes at each other's place. Copying by position instead of by
        // record would put the wrong bytes here or in the next save.
        Assert.True(Util.writeSave());
        (HeroModel.heroList[0], HeroModel.heroList[1]) = (HeroModel.heroList[1], HeroModel.heroList[0]);
        Assert.True(Util.writeSave());

        Assert.Equal(Without(first, "lastSaveTime"), Without(File.ReadAllBytes(SavePath), "lastSaveTime"));
    }

    private static void MoveItemToHero()
    {
        var item = BagModel.equipmentList[0];
        BagModel.equipmentList.RemoveAt(0);
        // The item now names its wearer, so the record itself changes as well as the two lists. It
        // has left the bag by then and is never in both places.
        item.equipToHero = HeroModel.heroList[1].id;
        HeroModel.heroList[1].equipments.Add(item);
    }

    /// <summary>
    /// Removes the name and its digits but leaves the comma, so the result is for comparing only
    /// and no longer valid JSON. It matches whole numbers without a sign, wherever the member
    /// occurs.
    /// </summary>
    private static string Without(byte[] save, string member) =>
        System.Text.RegularExpressions.Regex.Replace(System.Text.Encoding.UTF8.GetString(save), $"\"{member}\":\\d+", "");
}

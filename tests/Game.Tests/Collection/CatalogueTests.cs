/*
 * Plays short stories in the main scene and reads the two catalogues back from their dialogs. A
 * test starts with StartMainClosed, changes the models through kills, drops and sales, then calls
 * Open and compares row texts, colours and counts. Kill counts live in Global.bossModel and
 * ownership in BagModel, both of which have to survive a save and a restart. The tests of older
 * saves quit first, edit the JSON on disk and restart, so that the loading code sees data without
 * the newer entries.
 */
using System.Text.Json.Nodes;
using Engine.Widgets;

namespace Game.Tests.Collection;

/// <summary>The boss and equipment catalogues in the real main scene: what is known, what is dark, the counts, old saves.</summary>
public sealed class CatalogueTests : UiTestBase
{
    private const string Bosses = "UI/Dialog/BossTujian/Panel/Content/Scroll/Viewport/Content/";
    private const string Items = "UI/Dialog/ZhuangbeiTujian/Panel/Content/Scroll/Viewport/Content/";
    private const string ItemCount = "UI/Dialog/ZhuangbeiTujian/Panel/Content/Count";

    private void Open(DialogType type)
    {
        // The step after opening lets the dialog take its state before a test reads it.
        Host.Get<DialogView>("UI/Dialog").OpenDialog(type);
        Host.Step();
    }

    /// <summary>
    /// Gathers one row as a tuple so that a test compares it in a single assertion. Dark is judged
    /// by the picture's tint being exactly the silhouette colour, and Drops by whether that node is
    /// shown, not by its text.
    /// </summary>
    private (string Name, string Level, string Kills, bool Dark, bool Drops) BossRow(int id)
    {
        string row = Bosses + "Boss" + id;
        return (Host.Text(row + "/Name"), Host.Text(row + "/Level"), Host.Text(row + "/Kills"),
            Host.Get<Image>(row + "/Left/Image").Color == BossTujian.Silhouette, Shown(row + "/Drops"));
    }

    private static void KillCurrentBoss()
    {
        // Needs a current boss. The damage equals its remaining hit points, so one click kills it
        // exactly; the progress is kept in Global.bossModel, which is why a new Combat each time
        // does no harm.
        var boss = Global.bossModel.curBossInfo!;
        new Combat().bossHurt(new AttackInfo { num = boss.hp, type = AttackType.Click });
    }

    [Fact]
    public void Bosses_not_reached_are_dark_with_question_marks_and_kills_are_counted()
    {
        StartMainClosed();
        int count = Global.db.getCount<Boss>();
        KillCurrentBoss();                  // boss 1 beaten, boss 2 reached
        Open(DialogType.BossTujian);
        Assert.Equal(("嗜血蚊妖", "Lv.1", "击败1次", false, true), BossRow(1));
        // Reaching a boss is enough to reveal it: boss 2 has no kills yet but already shows its
        // name and drops.
        Assert.Equal(("暗沟蟑螂", "Lv.1", "击败0次", false, true), BossRow(2));
        Assert.Equal(("???", "Lv.???", "击败0次", true, false), BossRow(3));
        Assert.Equal($"已发现 2 / {count}", Host.Text("UI/Dialog/BossTujian/Panel/Bottom/Found"));

        // Closed here and opened again after the next kills, so the second reading comes from a
        // fresh opening.
        Host.Click("UI/Dialog/BossTujian/Panel/Close");
        KillCurrentBoss();                  // boss 2 beaten, boss 3 reached
        // In Repeat mode the current boss stays boss 3 after it dies, so both kills below go to
        // it. The first still unlocks boss 4, which makes four discovered bosses and leaves boss 5
        // dark.
        Global.bossModel.challengeMode = ChallengeMode.Repeat;
        KillCurrentBoss();
        KillCurrentBoss();                  // boss 3 beaten twice (the first unlocked boss 4)
        Open(DialogType.BossTujian);
        Assert.Equal(("七星瓢虫精", "Lv.2", "击败2次", false, true), BossRow(3));
        Assert.Equal("击败1次", BossRow(2).Kills);
        Assert.False(BossRow(4).Dark);
        Assert.True(BossRow(5).Dark);
        Assert.Equal($"已发现 4 / {count}", Host.Text("UI/Dialog/BossTujian/Panel/Bottom/Found"));
    }

    [Fact]
    public void Kills_of_an_offline_reward_count_too_and_survive_a_restart()
    {
        StartMainClosed();
        var hero = HeroModel.heroList[0];
        // A hundred times the boss's hit points, so the offline time is worth many kills and the
        // test need not know the exact number.
        hero.baseProp[PropType.Attack] = 1_000_000;
        Host.Quit();
        // The restart credits 600 s of a strong hero against boss 1 (1万 hit points).
        Global.userModel.lastExitTime -= 600;
        // The exit time is moved back after Quit and has to be saved again, or the restart would
        // read the time from the file as it was.
        Util.writeSave();
        Restart();
        long kills = Global.bossModel.KillCount(1);
        Assert.True(kills > 1, "many offline kills: " + kills);
        Host.Quit();

        Restart();
        // The second restart must bring back the same number: a lost count or a second credit for
        // the same absence would both fail here.
        Assert.Equal(kills, Global.bossModel.KillCount(1));
        Open(DialogType.BossTujian);
        Assert.Equal($"击败{kills}次", BossRow(1).Kills);
    }

    [Fact]
    public void Items_never_owned_are_dark_and_an_item_once_owned_stays_collected()
    {
        StartMainClosed();
        int all = Global.db.FindAll<Equipment>().Count;
        Open(DialogType.ZhuangbeiTujian);
        Assert.Equal($"已收集 0 / {all}", Host.Text(ItemCount));
        Assert.Equal(ZhuangbeiTujian.NotOwnedTint, Host.Get<Image>(Items + "Item1/Frame/Icon").Color);
        Host.Click("UI/Dialog/ZhuangbeiTujian/Panel/Close");

        var knife = Drop(1, grade: 0);
        // Selling leaves the bag without the item, so the count of 1 and the untinted icon below
        // can only come from the record of what was once owned.
        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(knife, out _));
        Open(DialogType.ZhuangbeiTujian);
        Assert.Equal($"已收集 1 / {all}", Host.Text(ItemCount));
        Assert.Equal(global::Engine.Rendering.Color.White, Host.Get<Image>(Items + "Item1/Frame/Icon").Color);
        Assert.Equal("武器 · 1级", Host.Text(Items + "Item1/Kind"));
        Assert.StartsWith("掉落: 嗜血蚊妖", Host.Text(Items + "Item1/Drops"));
        Assert.Equal(ZhuangbeiTujian.NotOwnedTint, Host.Get<Image>(Items + "Item2/Frame/Icon").Color);
    }

    [Fact]
    public void An_item_held_is_named_in_the_colour_of_the_best_grade_held()
    {
        StartMainClosed();
        var plain = Global.db.GetEquipment(1);
        plain.InitProps();
        var epic = Global.db.GetEquipment(1);
        epic.InitProps();
        // Only this copy is raised to grade 3, so the two held copies of item 1 differ in grade
        // and the row has to choose the better one.
        epic.qualityLevel = 3;
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, plain);
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, epic);
        var other = Drop(2, grade: 0);
        Open(DialogType.ZhuangbeiTujian);

        Assert.Equal(ItemLook.QualityColor(3), Host.Get<Label>(Items + "Item1/Name").Color);
        Assert.Equal(ItemLook.QualityColor(0), Host.Get<Label>(Items + "Item2/Name").Color);
        // Guards the two checks above: if both grades shared a colour, they would pass without
        // proving anything.
        Assert.NotEqual(ItemLook.QualityColor(0), ItemLook.QualityColor(3));
    }

    [Fact]
    public void A_sold_item_keeps_the_colour_of_its_best_grade_also_after_a_restart()
    {
        StartMainClosed();
        var epic = Drop(1, grade: 3);
        var plain = Drop(1, grade: 0);
        // The better copy goes and the grade 0 one stays, so a colour taken from the bag alone
        // would fall back to grade 0.
        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(epic, out _));

        Open(DialogType.ZhuangbeiTujian);
        Assert.Equal(ItemLook.QualityColor(3), Host.Get<Label>(Items + "Item1/Name").Color);
        Host.Quit();

        Restart();
        Open(DialogType.ZhuangbeiTujian);
        Assert.Equal(ItemLook.QualityColor(3), Host.Get<Label>(Items + "Item1/Name").Color);
    }

    [Fact]
    public void A_save_from_before_the_marks_and_grades_loads_with_no_marks_and_the_colours_of_what_it_holds()
    {
        StartMainClosed();
        var rare = Drop(2, grade: 2);
        var sold = Drop(1, grade: 4);
        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(sold, out _));
        // The mark has to exist before the save is edited; otherwise its absence after the restart
        // would prove nothing.
        Assert.True(BagNews.IsNew(rare));
        // Quit comes before the file is read, so that the edited JSON holds the drops and the
        // sale.
        Host.Quit();
        var root = JsonNode.Parse(File.ReadAllBytes(SavePath))!.AsObject();
        var bag = root["entries"]!["bag"]!.AsObject();
        // Remove returns false for a missing key, so these assertions also fail if the saved entry
        // is renamed and the edit no longer does its work.
        Assert.True(bag.Remove("unseen"));
        Assert.True(bag.Remove("bestGrades"));
        // As the version before them wrote it.
        root["format"] = 4;
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();
        Assert.Null(Util.saveStore.LoadProblem);
        // Looks the item up again because the restart loads new objects; Single also confirms that
        // only the unsold item came back.
        Assert.False(BagNews.IsNew(BagModel.equipmentList.Single()));
        Open(DialogType.ZhuangbeiTujian);
        // With no stored grades, the colour comes from the copy still held, which is grade 2.
        Assert.Equal(ItemLook.QualityColor(2), Host.Get<Label>(Items + "Item2/Name").Color);
        // The old save knew it was owned once, not in which grade.
        Assert.Equal(ItemLook.QualityColor(0), Host.Get<Label>(Items + "Item1/Name").Color);
    }

    /// <summary>
    /// A null kind stands for the All button, which hides nothing.
    /// </summary>
    [Theory]
    [InlineData("Weapon", EquipmentType.Weapon)]
    [InlineData("Ring", EquipmentType.Ring)]
    [InlineData("All", null)]
    public void The_kind_filter_shows_only_that_kind_and_counts_within_it(string button, EquipmentType? kind)
    {
        StartMainClosed();
        var ring = Global.db.FindAll<Equipment>().First(e => e.type == EquipmentType.Ring);
        // One ring is the whole collection, so the expected count is 1 under Ring and All and 0
        // under Weapon, each out of the rows of that kind.
        BagModel.AddItem(ring);
        var table = Global.db.FindAll<Equipment>();
        var shown = table.Where(e => kind is null || e.type == kind).ToList();
        Open(DialogType.ZhuangbeiTujian);
        Host.Click("UI/Dialog/ZhuangbeiTujian/Panel/Content/Kinds/" + button);

        Assert.Equal($"已收集 {(kind is null or EquipmentType.Ring ? 1 : 0)} / {shown.Count}", Host.Text(ItemCount));
        // Goes through the whole table and not just the chosen kind, so a row that should have
        // been hidden fails as well.
        Assert.All(table, e => Assert.Equal(kind is null || e.type == kind, Shown(Items + "Item" + e.id)));
        Assert.Equal(UiTheme.Gold, Host.Get<Image>("UI/Dialog/ZhuangbeiTujian/Panel/Content/Kinds/" + button).Color);
    }

    [Fact]
    public void A_save_from_before_the_catalogues_loads_with_no_kills_and_collects_what_is_owned_now()
    {
        StartMainClosed();
        Global.bossModel.RecordKills(1, 3);
        var worn = Global.db.GetEquipment(6);
        worn.InitProps();
        // The link is set on both sides, the item's hero id and the hero's list. The item never
        // enters the bag, so it tests that worn equipment is collected too.
        worn.equipToHero = HeroModel.heroList[0].id;
        HeroModel.heroList[0].equipments.Add(worn);
        var carried = Global.db.GetEquipment(2);
        BagModel.AddItem(carried);
        BagModel.everOwned.Add(40); // owned once, sold: an old save cannot know it
        Host.Quit();
        var bytes = File.ReadAllBytes(SavePath);
        var root = JsonNode.Parse(bytes)!.AsObject();
        var entries = root["entries"]!.AsObject();
        Assert.True(entries["boss"]!.AsObject().Remove("killCounts"));
        Assert.True(entries["bag"]!.AsObject().Remove("everOwned"));
        // As the version before them wrote it.
        root["format"] = 1;
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();
        Assert.Empty(Global.bossModel.killCounts);
        // Item 40 is gone because nothing owned now points to it; 2 comes from the bag and 6 from
        // the hero. Sorting keeps the check free of the collection's own order.
        Assert.Equal(new[] { 2, 6 }, BagModel.everOwned.Order());
        Open(DialogType.BossTujian);
        Assert.Equal("击败0次", BossRow(1).Kills);
        Open(DialogType.ZhuangbeiTujian);
        Assert.Equal($"已收集 2 / {Global.db.FindAll<Equipment>().Count}", Host.Text(ItemCount));
    }

    // An item of the table in the grade given, dropped into the bag as a kill drops it.
    private static Equipment Drop(int id, int grade)
    {
        // The grade is set after InitProps so that nothing InitProps does can replace it. The
        // object sent is also the one returned, which lets a caller sell that very item
        // afterwards.
        var item = Global.db.GetEquipment(id);
        item.InitProps();
        item.qualityLevel = grade;
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        return item;
    }
}

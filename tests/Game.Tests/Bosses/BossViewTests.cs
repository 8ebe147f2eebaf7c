/*
 * Drives the boss screen through clicks, direct taps and simulated time, and reads back its
 * labels, health bar, floating damage texts and notices. The base class builds a new game and
 * mounts the screen for each test, so a test starts with boss 1 at 10000 hit points and one hero.
 * That hero also strikes by itself every two seconds of stepped time, under its own anchor, while
 * the texts of taps go under ClickArea. Finished texts stay in the tree, inactive, to be used
 * again, which is why the tests tell visible texts from existing nodes.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Bosses;

public class BossViewTests : BossScreenTestBase
{
    /// <summary>
    /// Turns a screen point into the world point TapAt takes, dropping Z. Tests that call TapAt
    /// skip the click handling and go straight to the view.
    /// </summary>
    private static Vector2 World(float x, float y)
    {
        var w = global::Engine.Input.Pointer.ScreenToWorld(new Vector2(x, y));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// Only texts floating now: a finished one keeps its node but is inactive, so counting nodes by
    /// name alone would include it.
    /// </summary>
    private IEnumerable<Label> FloatTexts(string path) =>
        Host.Get(path).GetComponentsInChildren<Label>()
            .Where(l => l.Node.Name == "FloatHurt" && !l.Node.IsDestroyPending && l.Node.ActiveInHierarchy);

    [Fact]
    public void A_new_game_shows_the_first_boss_at_full_hit_points()
    {
        var first = Global.db.GetBoss(1);
        Assert.Equal(first.name, Host.Text("Boss/DisplayArea/Name"));
        Assert.Equal("Lv.1", Host.Text("Boss/DisplayArea/Level"));
        // 10000 hit points are written in units of 万 with two decimals, so 1.00万.
        Assert.Equal("1.00万(100.0%)", Host.Text("Boss/DisplayArea/HP/Image/Text"));
        Assert.Equal(1f, Host.Get<Image>("Boss/DisplayArea/HP/Image").FillAmount);
        var picture = Host.Get<Image>("Boss/DisplayArea/Content/Image");
        Assert.Equal("Texture/Game/Boss/" + first.imgName, picture.Sprite!.Path);
        Assert.NotNull(picture.Sprite.File);
        Assert.Equal(new Vector2(256, 256), picture.Transform.Size);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0), picture.Transform.LocalScale);
        Assert.Equal("普通模式", Host.Text("Boss/ButtonArea/Left/Button/Text"));
        Assert.NotNull(Host.Find("Boss/FloatArea/AutoClickFloat/1"));
    }

    [Fact]
    public void Clicking_the_boss_until_it_dies_pays_gold_announces_the_kill_and_shows_the_next_boss()
    {
        // Listens before the first click, so the list holds the whole fight from the first blow to
        // the next boss.
        var order = new NoticeRecorder(NoticeType.BossHurt, NoticeType.BossDead, NoticeType.AddItem, NoticeType.BossBorn);
        var first = CurrentBoss;
        int clicks = 0;
        // The loop ends when the model holds another Boss object, which happens inside the killing
        // click. The limit turns a boss that never falls into a failure instead of an endless
        // loop.
        while (CurrentBoss == first)
        {
            Host.Click("Boss");
            Assert.True(++clicks < 1000, "the boss should fall to the first hero's taps");
        }

        var types = order.Types.ToList();
        // First and last index agree, so the defeat is announced exactly once. Before it come only
        // blows, after it only drops, and the birth of the next boss is last.
        int dead = types.IndexOf(NoticeType.BossDead);
        Assert.Equal(dead, types.LastIndexOf(NoticeType.BossDead));
        Assert.All(types.Take(dead), t => Assert.Equal(NoticeType.BossHurt, t));
        Assert.All(types.Skip(dead + 1).SkipLast(1), t => Assert.Equal(NoticeType.AddItem, t));
        Assert.Equal(NoticeType.BossBorn, types[^1]);
        Assert.Contains(order.Payloads<AttackInfo>(NoticeType.BossHurt), a => a.type == AttackType.Click);

        // Each blow the boss survives pays its damage as gold, and the killing blow sends no
        // BossHurt. Taking the sum of these blows from the money therefore leaves the kill reward,
        // a tenth to a half of 10000. This counts on a new game starting without money.
        BigNum damage = order.Payloads<AttackInfo>(NoticeType.BossHurt).Aggregate(BigNum.Zero, (s, a) => s + a.num);
        BigNum reward = Global.userModel.money - damage;
        Assert.InRange(reward, 1000, 5000);
        Assert.Equal(new[] { $"击败Boss[{first.name}], 获得{Util.ToChinaNumber(reward)}金币" }, Messages);
        Assert.Equal(order.Payloads<Equipment>(NoticeType.AddItem), BagModel.equipmentList);

        var second = Global.db.GetBoss(2);
        Assert.True(Host.Get("Boss").ActiveInHierarchy);
        Assert.Equal(second.name, Host.Text("Boss/DisplayArea/Name"));
        Assert.Equal(Util.ToChinaNumber(Util.QueryBossHP(second.level)) + "(100.0%)", Host.Text("Boss/DisplayArea/HP/Image/Text"));
        Assert.Equal("Texture/Game/Boss/" + second.imgName, Host.Get<Image>("Boss/DisplayArea/Content/Image").Sprite!.Path);
        Assert.Equal(2, Global.bossModel.processBossID);
    }

    [Fact]
    public void A_tap_floats_its_damage_from_the_tapped_point_and_the_text_goes_after_three_seconds()
    {
        // Low in the float area, so the whole rise fits under the bar.
        var point = new Vector2(200, 570);
        Host.ClickAt(point);

        var text = Assert.Single(FloatTexts("Boss/ClickArea"));
        // A plain hit does 20 and a crit doubles it to 40; either may come here, as the crit
        // chance is left as it is.
        Assert.Matches("^自己:(20|40)$", text.Text);
        var start = text.Transform.WorldPosition;
        Assert.Equal(global::Engine.Input.Pointer.ScreenToWorld(point).X, start.X, 3);
        Assert.Equal(1f, start.Z);
        // Dividing by 100 gives the percentage only because the boss has 10000 hit points: 9980
        // left reads 9980(99.8%).
        Assert.Equal(CurrentBoss.hp.ToString() + "(" + ((float)CurrentBoss.hp / 100f).ToString("0.0") + "%)", Host.Text("Boss/DisplayArea/HP/Image/Text"));

        // After two seconds the text must have risen nearly two units. The next 1.1 seconds bring
        // the total to 3.1, just past its life of three.
        Host.StepSeconds(2f);
        Assert.True(text.Transform.WorldPosition.Y > start.Y + 1.9f);
        Host.StepSeconds(1.1f);
        Assert.False(text.Node.ActiveSelf);
        Assert.Empty(FloatTexts("Boss/ClickArea"));
    }

    [Fact]
    public void A_finished_text_floats_again_for_a_later_blow_as_if_new()
    {
        // Enough hit points that no blow in this test kills the boss and brings in a new one.
        CurrentBoss.hp = CurrentBoss.maxHP = 10_000_000;
        var hero = HeroModel.heroList[0];
        // The first text is a certain crit, so it gets the look of a crit. The plain hit later
        // must show none of that colour or scale.
        hero.baseProp[PropType.Crit] = 100;
        View.TapAt(World(150, 560));
        var first = Assert.Single(FloatTexts("Boss/ClickArea"));
        Host.StepSeconds(3.1f);
        Assert.Empty(FloatTexts("Boss/ClickArea"));

        hero.baseProp[PropType.Crit] = 0;
        View.TapAt(World(120, 570));
        var again = Assert.Single(FloatTexts("Boss/ClickArea"));
        // The same Label object comes back, so the checks below prove that text, colour, scale,
        // position and rise were all set anew.
        Assert.Same(first, again);
        Assert.Equal("自己:20", again.Text);
        Assert.Equal(BossView.NormalHurtColor, again.Color);
        Assert.Equal(1f, again.Transform.LocalScale.X);
        var start = again.Transform.WorldPosition;
        Assert.Equal((World(120, 570).X, 1f), (start.X, start.Z));
        // A reused text must be moved to the end of its siblings, where a newly added child would
        // be.
        Assert.Same(again.Node, Host.Get("Boss/ClickArea").GetChild(Host.Get("Boss/ClickArea").ChildCount - 1));
        Host.StepSeconds(1f);
        Assert.True(again.Transform.WorldPosition.Y > start.Y + 1f);
    }

    [Fact]
    public void Hours_of_strikes_keep_as_many_text_nodes_as_float_at_once()
    {
        // The first hero strikes every two seconds and a text floats for three: never more than two at once.
        CurrentBoss.hp = CurrentBoss.maxHP = long.MaxValue;
        // About thirty strikes in sixty seconds; without reuse the anchor would hold about thirty
        // nodes.
        Host.StepSeconds(60f);
        var anchor = Host.Get("Boss/FloatArea/AutoClickFloat/1");
        Assert.InRange(anchor.ChildCount, 1, 2);
        // Only the first hero's anchor gets texts here, so the view's count of floating texts must
        // equal those visible under it.
        Assert.Equal(View.FloatTexts.Count, FloatTexts("Boss/FloatArea/AutoClickFloat/1").Count());
    }

    [Fact]
    public void A_large_roster_striking_in_turn_keeps_only_as_many_text_nodes_as_float_at_once()
    {
        // Three hundred heroes strike one after another, each every thirty frames: a text per hero
        // would rest under every anchor, while only about thirty float at any time.
        var area = Host.Get("Boss/FloatArea/AutoClickFloat");
        var anchors = Enumerable.Range(0, 300).Select(i => area.AddChild(new Node("roster" + i))).ToList();
        var texts = View.FloatTexts;
        int peak = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            // 900 frames over 300 anchors visit each anchor three times, and a text that rested
            // under one anchor has to move to another.
            var anchor = anchors[frame % anchors.Count];
            var text = texts.Take(anchor);
            Assert.Same(anchor, text.Parent);
            texts.Float(text, text.RequireComponent<Label>(), swell: false);
            // A step of 0.1 seconds lets a text of three seconds live about thirty frames, so
            // about thirty float at once.
            texts.Step(0.1f);
            peak = Math.Max(peak, texts.Count);
        }
        // The peak is read after Step has retired finished texts, while Take runs before it. One
        // node more than the peak may therefore have been needed.
        Assert.InRange(CountNamed(area, "FloatHurt"), peak, peak + 1);
    }

    /// <summary>
    /// Counts the node itself and its whole subtree, inactive nodes included, so resting texts are
    /// counted too.
    /// </summary>
    private static int CountNamed(Node node, string name)
    {
        int count = node.Name == name ? 1 : 0;
        for (int i = 0; i < node.ChildCount; i++) count += CountNamed(node.GetChild(i), name);
        return count;
    }

    [Fact]
    public void A_heros_own_strikes_float_under_its_anchor()
    {
        // The first hero strikes every two seconds on its own.
        Host.StepSeconds(2.05f);
        var text = Assert.Single(FloatTexts("Boss/FloatArea/AutoClickFloat/1"));
        Assert.Matches("^自己:(20|40)$", text.Text);
        // 9980 is left after a plain 20, 9960 after a crit of 40.
        Assert.True(CurrentBoss.hp == 9980 || CurrentBoss.hp == 9960);
    }

    [Fact]
    public void Crits_and_skills_swell_as_far_as_the_panel_lets_them_plain_hits_do_not()
    {
        CurrentBoss.hp = CurrentBoss.maxHP = 10_000_000;
        var hero = HeroModel.heroList[0];
        var area = Host.Get("Boss/ClickArea").Transform.CanvasRect;
        // Beside the picture, each on its own so none is held back by another's share of the picture.
        (string Text, float Scale) Tap()
        {
            View.TapAt(World(80, 560));
            Host.StepSeconds(0.3f);
            var text = Assert.Single(FloatTexts("Boss/ClickArea"));
            var r = text.Transform.CanvasRect;
            // The rectangle does not tell how wide the scaled text looks, so its width is worked
            // out from the preferred width times the scale, around the centre. Both edges must
            // stay inside ClickArea.
            float w = text.PreferredWidth * text.Transform.LocalScale.X, cx = r.X + r.Width / 2;
            Assert.InRange(cx - w / 2, area.X, area.Right);
            Assert.InRange(cx + w / 2, area.X, area.Right);
            var seen = (text.Text, text.Transform.LocalScale.X);
            Host.StepSeconds(3f);
            return seen;
        }

        hero.baseProp[PropType.Crit] = 100;
        var crit = Tap();
        // Crit goes back to 0 before the skill is added, so the second tap shows the skill alone.
        // Clearing the skills then leaves a plain hit for the third.
        hero.baseProp[PropType.Crit] = 0;
        hero.heroSkills.Add(new SkillModelItem { id = 2001, name = "致命一击", type = SkillType.Attack });
        var skill = Tap();
        hero.heroSkills.Clear();
        var plain = Tap();

        Assert.Equal(("自己:40", 3f), crit);
        Assert.Equal("[自己]致命一击:10.00万\n", skill.Text);
        Assert.InRange(skill.Scale, 1f, 3f); // wide: it swells only as far as the picture beside it allows
        Assert.Equal(("自己:20", 1f), plain);
    }

    [Fact]
    public void Taps_are_ignored_while_the_boss_is_defeated()
    {
        // Only the status changes and the hit points stay at 10000, so the tap has to be refused
        // because of the status.
        CurrentBoss.status = BossStatus.Dead;
        Host.Click("Boss");
        Assert.Equal(10000, CurrentBoss.hp);
        Assert.Empty(FloatTexts("Boss/ClickArea"));
    }

    [Fact]
    public void The_mode_button_toggles_between_the_two_modes()
    {
        Host.Click("Boss/ButtonArea/Left/Button");
        Assert.Equal(("重复挑战", ChallengeMode.Repeat), (Host.Text("Boss/ButtonArea/Left/Button/Text"), Global.bossModel.challengeMode));
        Host.Click("Boss/ButtonArea/Left/Button");
        Assert.Equal(("普通模式", ChallengeMode.Process), (Host.Text("Boss/ButtonArea/Left/Button/Text"), Global.bossModel.challengeMode));
        // The button lies inside the boss screen, where clicks are taps on the boss. Full hit
        // points prove the click did not also strike.
        Assert.Equal(10000, CurrentBoss.hp);
    }

    [Fact]
    public void The_choose_button_asks_for_the_boss_dialog()
    {
        var recorder = new NoticeRecorder(NoticeType.OpenDialog);
        Host.Click("Boss/ButtonArea/Right/Button");
        Assert.Equal(DialogType.ChooseBoss, recorder.Payloads<DialogType>(NoticeType.OpenDialog).Single());
        Assert.Equal(10000, CurrentBoss.hp);
    }

    [Fact]
    public void Choosing_another_boss_shows_it_at_full_hit_points()
    {
        // The old boss is nearly dead, so full hit points can only come from the new one.
        CurrentBoss.hp = 5;
        var recorder = new NoticeRecorder(NoticeType.BossBorn);
        Global.bossModel.Challenge(3);

        Assert.Equal(3, CurrentBoss.id);
        Assert.Same(CurrentBoss, recorder.Payloads<Boss>(NoticeType.BossBorn).Single());
        Assert.Equal(Util.ToChinaNumber(Util.QueryBossHP(Global.db.GetBoss(3).level)) + "(100.0%)", Host.Text("Boss/DisplayArea/HP/Image/Text"));
        Assert.Equal(Global.db.GetBoss(3).name, Host.Text("Boss/DisplayArea/Name"));
        // Choosing a boss changes which one is fought, not how far the player has come.
        Assert.Equal(1, Global.bossModel.processBossID);
    }

    [Fact]
    public void A_recruited_hero_gets_an_anchor_and_strikes_on_its_own()
    {
        var hero = new Hero("李追风");
        // A speed of 2 means a strike every two seconds, so 2.05 seconds of stepping are enough
        // for the first one.
        hero.baseProp[PropType.BaseSpeed] = 2;
        Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);

        var anchor = Host.Get("Boss/FloatArea/AutoClickFloat/" + hero.id);
        // One anchor for the first hero and one for the recruit, which was added by the notice
        // without rebuilding the screen.
        Assert.Equal(2, Host.Get("Boss/FloatArea/AutoClickFloat").ChildCount);
        Host.StepSeconds(2.05f);
        Assert.Contains(anchor.GetComponentsInChildren<Label>(), l => l.Text == "李追风:20");
    }

    /// <summary>
    /// The last case rounds both numbers: 123456 is 12.3456万, shown as 12.35万, and 123456 of 200000
    /// is 61.728 percent, shown as 61.7%.
    /// </summary>
    [Theory]
    [InlineData(3L, 3L, "3(100.0%)")]
    [InlineData(1L, 3L, "1(33.3%)")]
    [InlineData(123456L, 200000L, "12.35万(61.7%)")]
    public void Hit_points_text(long hp, long maxHP, string expected)
    {
        var boss = new Boss { hp = hp, maxHP = maxHP, name = "测试", imgName = "dragon" };
        View.ShowBoss(boss);
        Assert.Equal(expected, Host.Text("Boss/DisplayArea/HP/Image/Text"));
        Assert.Equal((float)hp / maxHP, Host.Get<Image>("Boss/DisplayArea/HP/Image").FillAmount, 5);
    }

    [Fact]
    public void Every_path_the_screen_looks_up_is_built()
    {
        // Nodes are looked up by path strings, which the compiler cannot check against the layout.
        // Renaming a node on one side only makes this test fail.
        var boss = Host.Get("Boss");
        foreach (var path in new[]
                 {
                     "DisplayArea/Name", "DisplayArea/Level", "DisplayArea/HP/Image/Text", "DisplayArea/Content/Image",
                     "FloatArea/AutoClickFloat", "ClickArea", "ButtonArea/Left/Button/Text", "ButtonArea/Right/Button/Text",
                 })
            Assert.NotNull(boss.Find(path));
        Assert.NotNull(Templates.Instantiate(BossView.FloatHurtPath).GetComponent<Label>());
    }
}

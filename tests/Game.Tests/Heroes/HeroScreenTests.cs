/*
 * Drives the hero list, its cards and the hero info and confirm dialogs by clicks on node paths,
 * then reads back texts, colours and positions. A test calls StartMain first and adds heroes after
 * it. Where extra cards matter, the host runs on before they are looked up, so that the list has
 * had a frame to follow the roster. Changes then go through the same static state the game uses
 * (HeroModel, Global.userModel, BuildingModel), so each test checks both the model and what the
 * screen made of it. Card nodes are named after the hero's id, which keeps their paths valid when
 * the order changes.
 */
using Engine.Widgets;

namespace Game.Tests.Heroes;

/// <summary>The hero list, its cards and the hero info dialog, clicked through in the headless host.</summary>
public class HeroScreenTests : HeroScreenTestBase
{
    /// <summary>
    /// The roster, the manager's own list and the nodes under the content are compared separately,
    /// because the three could differ in order or length.
    /// </summary>
    [Fact]
    public void The_list_shows_one_card_per_hero_in_roster_order()
    {
        StartMain();
        var second = AddHero("李追风", baseSpeed: 2, crit: 12);
        var third = AddHero("王梦龙");
        Host.Step();

        var cards = Host.Get(HeroContent).Children;
        Assert.Equal(["HeroItem_1", $"HeroItem_{second.id}", $"HeroItem_{third.id}"], cards.Select(c => c.Name));
        Assert.Equal([OwnHero, second, third], Manager.heroList.Select(v => v.hero));
        // The interval says what it is: the time between strikes, in seconds.
        Assert.Equal("间隔", Host.Text(Props(second) + "/Speed/Caption"));
        // A level 1 hero has 20 attack. A base speed of 2 with no speed bonus reads as 2.00
        // seconds, and crit 12 as 12%.
        Assert.Equal(("李追风", "1", "20", "2.00秒", "12%"), (Host.Text(Props(second) + "/Name"), Host.Text(Props(second) + "/Level/Text"),
            Host.Text(Props(second) + "/Attack/Text"), Host.Text(Props(second) + "/Speed/Text"), Host.Text(Props(second) + "/Crit/Text")));
        Assert.Equal("Texture/Game/avataricons/male/avatar_99",
            Host.Get<Image>(Card(OwnHero) + "/HeroBase/Content/Avatar/Image").Sprite!.Path);
        Assert.False(Host.Get<Image>(Card(OwnHero) + "/HeroBase/Content/Avatar/Image").Sprite!.IsPlaceholder);
        // Cards stack down the list, 76 px each with 8 px between them.
        Assert.Equal([0f, 84f, 168f], cards.Select(c => c.Transform.Rect.Y));
    }

    /// <summary>
    /// The same dialog is opened for another hero, then the own hero, then the other again, so a
    /// greyed state left over from the previous hero would show.
    /// </summary>
    [Fact]
    public void The_own_heros_dismiss_button_looks_off_and_says_why_on_hover()
    {
        StartMain();
        var other = AddHero("李追风");
        Host.Step();
        string fire = InfoDialog + "/Panel/Bottom/Fire";
        Host.Click(Card(other) + "/HeroBase/Content/Avatar");
        // The colour of a working button is read from the dialog itself and serves as the
        // reference for both later comparisons.
        var live = Host.Get<Image>(fire).Color;
        Host.Click(InfoDialog + "/Panel/Top/Close");

        Host.Click(Card(OwnHero) + "/HeroBase/Content/Avatar");
        Assert.False(Host.Get<Button>(fire).Interactable);
        Assert.NotEqual(live, Host.Get<Image>(fire).Color);
        Assert.Equal(UiTheme.TextDim, Host.Get<Label>(fire + "/Text").Color);
        var rect = Host.Get(fire).Transform.CanvasRect;
        Host.Input.PointerX = rect.X + rect.Width / 2;
        Host.Input.PointerY = rect.Y + rect.Height / 2;
        // The tooltip text is read only after the pointer has rested on the button's centre for
        // 0.7 seconds.
        Host.StepSeconds(0.7f);
        Assert.Equal(HeroInfoDialog.OwnHeroCannotBeFired, Host.Text("UI/Tooltip/Text"));

        // Another hero's is the red one again.
        Host.Click(InfoDialog + "/Panel/Top/Close");
        Host.Click(Card(other) + "/HeroBase/Content/Avatar");
        Assert.Equal(live, Host.Get<Image>(fire).Color);
    }

    /// <summary>
    /// No frame is stepped between the upgrades and the checks, so the card texts must change
    /// within the upgrade calls themselves.
    /// </summary>
    [Fact]
    public void A_weapon_shop_or_training_ground_level_shows_on_the_cards_at_once()
    {
        StartMain();
        var hero = AddHero("李追风", crit: 12);
        Host.Step();
        var shop = BuildingModel.addBuilding();
        BuildingModel.Choose(new BuildChoose { id = shop.id, type = BuildingType.WeaponShop });
        var ground = BuildingModel.addBuilding();
        BuildingModel.Choose(new BuildChoose { id = ground.id, type = BuildingType.TrainShop });
        // Gold is set directly so that both upgrades can be paid for.
        Global.userModel.money = 1_000_000;
        BuildingModel.TryUpgrade(shop);
        BuildingModel.TryUpgrade(ground);

        // The hero's own crit is 12; the two building levels together bring it to 14.
        Assert.Equal("14%", Host.Text(Props(hero) + "/Crit/Text"));
        Assert.Equal(Util.ToChinaNumber(hero.attack), Host.Text(Props(hero) + "/Attack/Text"));
        // The line above would also hold if neither level changed the attack. This one proves that
        // it moved from the base 20.
        Assert.NotEqual("20", Host.Text(Props(hero) + "/Attack/Text"));
    }

    [Fact]
    public void Clicking_the_level_up_button_buys_a_level_and_the_gain_floats_up_and_away()
    {
        StartMain();
        var other = AddHero("李追风");
        // This is exactly the price of the first level, so the purchase leaves 0 gold.
        Global.userModel.addMoney(30);
        // The button is checked after more than a second, by when it has caught up with the new
        // gold.
        Host.StepSeconds(1.1f);
        string button = Card(OwnHero) + "/Upgrade/Button";
        Assert.Equal("升级\n30金币", Host.Text(Card(OwnHero) + "/Upgrade/Text"));
        Assert.True(Host.Get<LongPressButton>(button).Interactable);

        Host.Click(button);

        Assert.Equal((2, 0L), (OwnHero.level, Global.userModel.money));
        Assert.Equal(("2", "41", "2.00秒"), (Host.Text(Props(OwnHero) + "/Level/Text"), Host.Text(Props(OwnHero) + "/Attack/Text"),
            Host.Text(Props(OwnHero) + "/Speed/Text")));
        Assert.Equal("升级\n31金币", Host.Text(Card(OwnHero) + "/Upgrade/Text"));
        // With 0 gold left, the next price of 31 cannot be paid.
        Assert.False(Host.Get<LongPressButton>(button).Interactable);
        // The other card did not rise, but its button greyed: the gold went.
        Assert.Equal("1", Host.Text(Props(other) + "/Level/Text"));
        Assert.False(Host.Get<LongPressButton>(Card(other) + "/Upgrade/Button").Interactable);

        var gain = Host.Get(button + "/UpgradeText");
        // The gain is the difference between the two levels' attack: 41 - 20 = 21.
        Assert.Equal("攻击力增加21", gain.GetComponent<Label>()!.Text);
        Assert.Null(Host.Find(Card(other) + "/Upgrade/Button/UpgradeText"));
        // The start height is taken before time passes. After 1 second the text must be higher and
        // partly faded, and after 2.1 seconds in all its node must be gone.
        float startY = gain.Transform.WorldPosition.Y;
        Host.StepSeconds(1f);
        Assert.True(gain.Transform.WorldPosition.Y > startY + 0.5f);
        Assert.True(gain.GetComponent<Label>()!.Alpha < 1f);
        Host.StepSeconds(1.1f);
        Assert.True(gain.IsDestroyed);
    }

    [Fact]
    public void A_level_up_refused_for_lack_of_gold_leaves_the_card_as_it_was()
    {
        StartMain();
        // One gold short of the price of 30, the closest amount that must still be refused.
        Global.userModel.money = 29;

        Host.Click(Card(OwnHero) + "/Upgrade/Button");

        Assert.Equal(["金币不足"], FloatTexts());
        Assert.Equal((1, 29L), (OwnHero.level, Global.userModel.money));
        Assert.Equal(("1", "升级\n30金币"), (Host.Text(Props(OwnHero) + "/Level/Text"), Host.Text(Card(OwnHero) + "/Upgrade/Text")));
        Assert.Null(Host.Find(Card(OwnHero) + "/Upgrade/Button/UpgradeText"));
    }

    [Fact]
    public void The_avatar_opens_the_hero_info_with_its_numbers()
    {
        StartMain();
        var hero = AddHero("李追风", baseSpeed: 2, crit: 12);
        // Nine levels on top of the first make level 10, whose attack is 281.
        hero.upgrede(9);
        Host.Step();

        Host.Click(Card(hero) + "/HeroBase/Content/Avatar");

        Assert.True(Host.Get(InfoDialog).ActiveInHierarchy);
        string info = InfoDialog + "/Panel/";
        Assert.Equal("攻击间隔", Host.Text(info + "MainInfo/AttackInterval"));
        // DPS is attack over interval with the fraction cut off: 281 / 2.00 = 140.5, shown as 140.
        // Crit 12 does not enter into it, and is shown here without the percent sign the card
        // uses.
        Assert.Equal(("10", "140", "281", "+0%", "12", "2.00秒"), (Host.Text(info + "BaseInfo/Content/Info/Level/Text"),
            Host.Text(info + "BaseInfo/Content/Info/DPS/Text"), Host.Text(info + "MainInfo/Attack/Text"),
            Host.Text(info + "MainInfo/Speed/Text"), Host.Text(info + "MainInfo/Crit/Text"), Host.Text(info + "MainInfo/AttackInterval/Text")));
        Assert.True(Host.Get<Button>(info + "Bottom/Fire").Interactable);

        Host.Click(info + "Top/Close");
        Assert.False(Host.Get(InfoDialog).ActiveInHierarchy);
        Host.Click(Card(OwnHero) + "/HeroBase/Content/Avatar");
        Assert.False(Host.Get<Button>(info + "Bottom/Fire").Interactable);
        // Clicking the disabled button must not open the confirmation.
        Host.Click(info + "Bottom/Fire");
        Assert.False(Host.Get(Confirm).ActiveInHierarchy);
        // A click near the screen's corner closes the dialog too, without its Close button.
        Host.ClickAt(20, 20);
        Assert.False(Host.Get(InfoDialog).ActiveInHierarchy);
    }

    [Fact]
    public void Dismissing_a_hero_through_the_confirmation_removes_it_and_its_card_and_closes_both_dialogs()
    {
        StartMain();
        var second = AddHero("李追风");
        var third = AddHero("王梦龙");
        second.equipments.Add(new Equipment { id = 9, type = EquipmentType.Weapon, equipToHero = second.id });
        Host.Step();
        // Counted while all three cards listen, so that the later check can show that the removed
        // card stopped listening and the others did not.
        int upgradeObservers = Dispatcher.Instance.observerMap[NoticeType.HeroUpgrade].Count;

        Host.Click(Card(second) + "/HeroBase/Content/Avatar");
        Host.Click(InfoDialog + "/Panel/Bottom/Fire");
        Assert.Equal(("解雇英雄", "确定要解雇吗?英雄身上的装备也会被带走哦"),
            (Host.Text(Confirm + "/Panel/Top/Title"), Host.Text(Confirm + "/Panel/Content/Text")));
        // The dismiss button only asks; the roster keeps its three heroes until Confirm is
        // clicked.
        Assert.Equal(3, HeroModel.heroList.Count);
        Host.Click(Confirm + "/Panel/Bottom/Confirm");

        Assert.Equal([OwnHero, third], HeroModel.heroList);
        Assert.Equal(["HeroItem_1", $"HeroItem_{third.id}"], Host.Get(HeroContent).Children.Select(c => c.Name));
        Assert.Equal([OwnHero, third], Manager.heroList.Select(v => v.hero));
        Assert.False(Host.Get(InfoDialog).ActiveInHierarchy);
        Assert.False(Host.Get(Confirm).ActiveInHierarchy);
        // The closed dialog must also let go of the dismissed hero.
        Assert.Null(Host.Get<HeroInfoDialog>(InfoDialog).hero);
        Assert.Equal(upgradeObservers - 1, Dispatcher.Instance.observerMap[NoticeType.HeroUpgrade].Count);
        // The worn item leaves with the hero, as the confirmation text warns, and does not return
        // to the bag.
        Assert.Empty(BagModel.equipmentList);
        // The third card moved up into the place of the second.
        Assert.Equal(84f, Host.Get(Card(third)).Transform.Rect.Y);
    }

    /// <summary>
    /// Cancel closes nothing but the question: the info dialog stays open on the same hero, with
    /// roster and card untouched.
    /// </summary>
    [Fact]
    public void Cancelling_the_confirmation_keeps_the_hero()
    {
        StartMain();
        var second = AddHero("李追风");
        Host.Step();

        Host.Click(Card(second) + "/HeroBase/Content/Avatar");
        Host.Click(InfoDialog + "/Panel/Bottom/Fire");
        Host.Click(Confirm + "/Panel/Bottom/Cancel");

        Assert.Contains(second, HeroModel.heroList);
        Assert.NotNull(Host.Find(Card(second)));
        Assert.True(Host.Get(InfoDialog).ActiveInHierarchy);
        Assert.Same(second, Host.Get<HeroInfoDialog>(InfoDialog).hero);
    }

    [Fact]
    public void A_card_shown_again_catches_up_with_items_put_on_meanwhile()
    {
        StartMain();
        ShowTab("Recruit");
        // The weapon goes straight into the list while the hero tab is hidden and no notification
        // is sent, so the card can only learn of it when it is shown again.
        OwnHero.equipments.Add(new Equipment { type = EquipmentType.Weapon, baseProps = { [PropType.Attack] = 10000 } });

        ShowTab("Hero");

        Assert.Equal(Util.ToChinaNumber(OwnHero.attack), Host.Text(Props(OwnHero) + "/Attack/Text"));
        Assert.NotEqual("20", Host.Text(Props(OwnHero) + "/Attack/Text"));
    }
}

using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Tests.Layout;

/// <summary>
/// The screens of a player thirty days in (about five hundred heroes, a full bag of every grade)
/// in the real window, both shapes: the main screen fighting, the equipment screen, the item
/// dialog comparing with the wearer's item, and 整理 with its grades. LATE_SHOTS=dir keeps the
/// pictures; LATE_SAVE=dir takes a kept simulator data folder instead of simulating one.
/// </summary>
public sealed class LateGameShotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "late-shots", Guid.NewGuid().ToString("N"));
    private string ShotDir => Environment.GetEnvironmentVariable("LATE_SHOTS") ?? _dir;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_screen_of_a_late_game_keeps_the_boss_in_sight_with_its_portraits_and_total(bool wide)
    {
        Node? ui = null;
        var picture = Shoot("main", wide, 240, app => ui = app.Scenes.Get("UI"));

        var boss = ui!.Get("Layout/Boss");
        Assert.True(picture.FractionNear(boss, UiTheme.Panel, 12) > 0.3, "the boss panel");
        Assert.True(picture.FractionNear(boss.Get("DisplayArea/HP/Image"), UiTheme.Hp, 40) > 0.05 || picture.FractionNear(boss.Get("DisplayArea/HP/Track"), UiTheme.Track, 20) > 0.3, "the HP bar");
        // Four portraits of the heroes dealing most, each a face on its round backing.
        for (int i = 0; i < BossPortraits.Shown; i++)
        {
            var portrait = boss.Get("Portraits/" + BossViewLayout.PortraitName(i));
            Assert.True(portrait.ActiveSelf, $"portrait {i}");
            Assert.True(picture.FractionNear(portrait, UiTheme.PanelLight, 10) > 0.1, $"portrait {i}'s backing");
            Assert.True(picture.FractionNear(portrait, UiTheme.PanelLight, 10) < 0.9, $"portrait {i}'s face");
        }
        Assert.True(boss.Get("TeamTotal").ActiveSelf, "five hundred heroes merge into the team total");
        // The total stands at the right end of its row, as wide as its text.
        var total = boss.Get("TeamTotal");
        var row = total.Transform.CanvasRect;
        float width = total.RequireComponent<global::Engine.Widgets.Label>().PreferredWidth;
        Assert.True(picture.FractionNear(new RectF(row.Right - width, row.Y, width, row.Height), BossView.CritHurtColor, 60) > 0.003, "the team total drawn");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_equipment_screen_shows_the_hero_with_the_best_buttons(bool wide)
    {
        Node? ui = null;
        var picture = Shoot("equipment", wide, 150, app =>
        {
            ui = app.Scenes.Get("UI");
            OpenBag(ui);
            ui.Get<global::Engine.Widgets.Toggle>("Layout/TabContent/Bag/Ops/Left/HeroEquipBtn").IsOn = true;
        });

        var screen = ui!.Get("Layout/TabContent/Bag/Top/HeroEquip");
        Assert.True(screen.ActiveInHierarchy);
        Assert.True(picture.FractionNear(screen.Get("Content/HeroInfo/Best"), UiTheme.Gold, 40) > 0.3, "一键穿戴");
        Assert.True(picture.FractionNear(screen.Get("Content/HeroInfo/BestAll"), UiTheme.PanelLight, 20) > 0.3, "全员穿戴");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_item_dialog_compares_a_bag_item_with_the_wearers_in_green_and_red(bool wide)
    {
        Node? ui = null;
        var picture = Shoot("item-compare", wide, 40, app =>
        {
            ui = app.Scenes.Get("UI");
            OpenBag(ui);
            // The strongest hero wears four items: a weapon of the bag is weighed against one of them.
            var strongest = HeroModel.heroList.OrderByDescending(h => h.attack).First(h => h.equipments.Count > 0);
            HeroEquipView.InScene!.ShowHero(strongest);
            var item = BagModel.equipmentList.First(e => e.baseProps.ContainsKey(PropType.Attack) && e.prop(PropType.Attack) != strongest.equipments[0].prop(PropType.Attack));
            DialogView.OpenItemInfoDialog(item, ItemInfoEntryType.Package);
        });

        var panel = ui!.Get("Dialog/ItemInfo/Panel");
        Assert.True(panel.Get("Compare").ActiveSelf);
        Assert.StartsWith("对比 ", panel.Get<global::Engine.Widgets.Label>("Compare").Text);
        var marks = picture.FractionNear(panel.Get("MainInfo"), new Color(0x5C, 0xC8, 0x6E), 30)
            + picture.FractionNear(panel.Get("MainInfo"), UiTheme.Red, 30);
        // Two short coloured figures in the wide shape's tall property column are a small share of it.
        Assert.True(marks > 0.0001, $"a green or red difference among the properties ({marks:0.00000})");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tidying_the_bag_offers_the_five_grades_to_sell_or_lock(bool wide)
    {
        Node? ui = null;
        var picture = Shoot("tidy-grades", wide, 30, app =>
        {
            ui = app.Scenes.Get("UI");
            OpenBag(ui);
            BagTools.Open()!.ChooseGrade(2);
        });

        var panel = ui!.Get("Dialog/" + BagToolsLayout.NodeName + "/Panel");
        for (int g = 0; g < ItemQuality.Count; g++)
            Assert.True(picture.FractionNear(panel.Get("Grade/" + g), UiTheme.Quality[g], 16) > 0.01, ItemQuality.Name(g));
        Assert.True(picture.FractionNear(panel.Get("Grade/2"), UiTheme.Gold, 40) > 0.3, "the grade chosen");
        Assert.True(picture.FractionNear(panel.Get("GradeSell"), UiTheme.Red, 60) > 0.2, "出售此品质");
        Assert.True(picture.FractionNear(panel.Get("GradeLock"), UiTheme.PanelLight, 20) > 0.2, "锁定此品质");
    }

    private static void OpenBag(Node ui)
    {
        var menu = ui.Get("Layout/BottomMenu");
        menu.RequireComponent<BottomMenu>().SwitchTab(menu.Get("BagBtn"));
    }

    private MainSceneShot.Picture Shoot(string name, bool wide, int frames, Action<EngineApp> stage)
    {
        string shot = Path.Combine(ShotDir, name + (wide ? "-wide" : "-tall") + ".png");
        string data = Path.Combine(_dir, "data-" + name + (wide ? "-wide" : "-tall"));
        LateSave.CopyTo(data);
        var window = new ShotWindow(shot, frames) { Width = wide ? 1280 : 540, Height = wide ? 720 : 960 };
        return MainSceneShot.Run(window, app =>
        {
            FreshGame.Begin(data, MainSceneShot.Seed);
            GameScenes.Register(app);
            app.Scenes.Load(GameScenes.MainScene);
            var script = app.Scenes.Get("UI").AddComponent(new FrameSteps());
            script[1] = () =>
            {
                // What greets a returning player (the notice board, the night's reward) is closed first.
                var dialogs = app.Scenes.Get("UI/Dialog");
                for (int i = 0; i < dialogs.ChildCount; i++) dialogs.GetChild(i).SetActive(false);
                // The last boss stands (it falls many times a second to this roster, each kill
                // announced over the screen): the pictures show the fight and the screens, not the fanfare.
                var boss = Global.bossModel.curBossInfo!;
                boss.hp = boss.maxHP = long.MaxValue / 4;
                stage(app);
            };
        });
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the boss screen ("Boss": the boss panel under the top bar) and its damage-text template,
/// and places its parts for the room the main screen gives it (<see cref="Arrange"/>).
/// </summary>
/// <remarks>
/// Damage texts float inside "FloatArea" and "ClickArea", which start under the HP bar and end above
/// the buttons and clip what they hold: a text rising (or a crit swelling) never covers the HP label
/// or a button. The heroes' texts are born in lanes in the lower part of that area (<see cref="HurtLanes"/>),
/// so they have most of their rise to be read in.
/// </remarks>
public static class BossViewLayout
{
    public const float HpBarHeight = 40;
    public const float HurtFontSize = UiTheme.CaptionSize;

    /// <summary>The team total reads as the crits do: the blows of many, gathered.</summary>
    public static readonly Engine.Rendering.Color CritTotalColor = BossView.CritHurtColor;

    /// <summary>Rows of damage-text lanes in the boss panel (the strip has room for one).</summary>
    public const int LaneRows = 4;

    /// <summary>The portraits under the boss, and the row that holds them and the team total.</summary>
    public const float PortraitSize = 64, PortraitSlot = 72, PortraitGap = 0, PortraitRowHeight = UiTheme.ButtonHeight;

    /// <summary>Room the team total takes at the right of the strip's damage row.</summary>
    public const float StripTotalWidth = 170;

    /// <summary>The path of a portrait under "Portraits".</summary>
    public static string PortraitName(int slot) => slot switch { 0 => "0", 1 => "1", 2 => "2", _ => "3" };

    // What the notch layout has moved the HP bar by, kept across re-placements.
    [NotGameState("kept per node of the boss view, and gone with it")]
    private static readonly ConditionalWeakTable<Node, StrongBox<float>> HpTops = new();

    /// <summary>Registers "Prefabs/FloatHurt" with the running application.</summary>
    public static void RegisterTemplates() => Templates.Register(BossView.FloatHurtPath, BuildFloatHurt);

    /// <summary>The "Boss" node with its <see cref="BossView"/>, placed as the full panel of the tall canvas.</summary>
    public static Node Build()
    {
        var boss = new Node("Boss");
        boss.Transform.Place(MainSceneLayout.Margin, MainSceneLayout.BossTop, 680, MainSceneLayout.BossHeight);
        boss.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius));

        var display = Stretch(boss.AddChild("DisplayArea"));
        var name = display.AddChild("Name");
        var nameLabel = name.AddComponent(new Label { FontSize = UiTheme.TitleSize, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        nameLabel.Truncate = true;
        var level = display.AddChild("Level");
        level.AddComponent(new Label { FontSize = UiTheme.BodySize, Color = UiTheme.Gold, HorizontalAlign = HorizontalAlign.Left, Wrap = false });

        // "HP" reaches from the bar's top edge to the bottom of the display and the bar hangs from
        // its top: the notch layout moves only HP's top edge, and the bar must keep its height.
        var hp = display.AddChild("HP");
        hp.Transform.SetAnchors(0, 0, 1, 1);
        var track = hp.AddChild("Track");
        track.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -HpBarHeight);
        track.AddComponent(new Image(UiTheme.Track, 10) { RaycastTarget = false });
        var fill = hp.AddChild("Image");
        fill.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -HpBarHeight);
        fill.AddComponent(new Image(UiTheme.Hp, 10) { RaycastTarget = false });
        // The fill image keeps its full rect (only its drawing shrinks), so the label stays centred on the bar.
        var hpText = Stretch(fill.AddChild("Text"));
        hpText.AddComponent(new Label { FontSize = UiTheme.SmallSize, Wrap = false }).Outlined(1.5f);

        var content = display.AddChild("Content");
        var picture = content.AddChild("Image");
        picture.Transform.PlaceAt(0.5f, 0.5f, 256, 256);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        // The fight's numbers under the hit-point bar (placed by Arrange).
        BossProgressLayout.BuildProgress(display, 32, 140, 616);
        BossProgressLayout.BuildRates(display, 32, 140 + BossProgressLayout.LineHeight, 308);

        var floatArea = boss.AddChild("FloatArea");
        floatArea.AddComponent<RectMask>();
        // The heroes' anchors under it are placed blow by blow by the screen's HurtLanes.
        floatArea.AddChild("AutoClickFloat");
        boss.AddChild("ClickArea").AddComponent<RectMask>();

        var portraits = boss.AddChild("Portraits");
        for (int i = 0; i < BossPortraits.Shown; i++)
        {
            // A round face on a press area of a full button's height.
            var slot = portraits.AddChild(PortraitName(i));
            slot.AddComponent(new Image(Engine.Rendering.Color.Transparent));
            slot.AddComponent<Button>();
            var backing = slot.AddChild("Backing");
            backing.Transform.PlaceAt(0.5f, 0.5f, PortraitSize, PortraitSize);
            backing.AddComponent(new Image(UiTheme.PanelLight, PortraitSize / 2) { RaycastTarget = false });
            var face = slot.AddChild("Image");
            face.Transform.PlaceAt(0.5f, 0.5f, PortraitSize - 12, PortraitSize - 12);
            face.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        }
        portraits.AddComponent<BossPortraits>();
        var total = boss.AddChild("TeamTotal");
        total.AddComponent(new Label { FontSize = UiTheme.SmallSize, Color = CritTotalColor, HorizontalAlign = HorizontalAlign.Right, Wrap = false }).Outlined(1.5f);

        var buttons = boss.AddChild("ButtonArea");
        AddButton(buttons, "Left", "普通模式");
        AddButton(buttons, "Right", "选择魔王");

        Arrange(boss, BossShape.Full);
        boss.AddComponent<BossView>();
        return boss;
    }

    /// <summary>Places the boss panel's parts for its current size and the given shape.</summary>
    public static void Arrange(Node boss, BossShape shape)
    {
        var size = boss.Transform.Size;
        if (shape == BossShape.Strip) ArrangeStrip(boss, size.X, size.Y);
        else ArrangeWhole(boss, size.X, size.Y, shape);
    }

    private const float Pad = 28;
    // The HP bar's top is the same in every shape: the notch layout and its undo count from it.
    private const float HpTop = 88;

    // The whole fight (the tall heroes tab, the wide canvas's left column): title and bar, the
    // progress lines, the damage texts' area with the picture in it, the portraits and the buttons.
    private static void ArrangeWhole(Node boss, float w, float h, BossShape shape)
    {
        var display = boss.Get("DisplayArea");
        float linesTop = PlaceTitleAndBar(display, w, Pad, 56, 0.62f);

        var buttons = boss.Get("ButtonArea");
        float buttonsH = UiTheme.ButtonHeight + 24;
        buttons.SetActive(true);
        buttons.At(0, h - buttonsH, w, buttonsH);
        float bw = (w - 2 * Pad - 16) / 2;
        buttons.Get("Left").At(Pad, 8, bw, UiTheme.ButtonHeight);
        buttons.Get("Right").At(Pad + bw + 16, 8, bw, UiTheme.ButtonHeight);

        // Under the bar: kills, order and reward on two lines, then the damage texts' area.
        float lines = 2 * BossProgressLayout.LineHeight, lineW = w - 2 * Pad;
        var progress = display.Find("Progress");
        var rates = display.Find("Rates");
        progress?.SetActive(true);
        // The wide canvas shows the rates in its top bar.
        rates?.SetActive(shape == BossShape.Full);
        if (progress is not null)
        {
            progress.At(Pad, linesTop, lineW, lines);
            progress.Get("Order").At(0, 0, lineW * 0.4f, BossProgressLayout.LineHeight);
            progress.Get("Kills").At(lineW * 0.4f, 0, lineW * 0.6f, BossProgressLayout.LineHeight);
            progress.Get("Reward").At(0, BossProgressLayout.LineHeight, lineW, BossProgressLayout.LineHeight);
        }
        if (rates is not null && shape == BossShape.Full) rates.At(Pad, linesTop + BossProgressLayout.LineHeight, lineW / 2, BossProgressLayout.LineHeight);

        // Under the fight, the heroes who deal most and the team total beside them.
        float portraitsH = PortraitRowHeight;
        float areaTop = linesTop + lines + 4, areaH = h - buttonsH - portraitsH - areaTop - 4;
        var floatArea = PlaceFightArea(boss, areaTop, w, areaH);
        var portraits = boss.Find("Portraits");
        portraits?.SetActive(true);
        float rowW = 0;
        if (portraits is not null)
        {
            rowW = BossPortraits.Shown * PortraitSlot + (BossPortraits.Shown - 1) * PortraitGap;
            portraits.At(Pad - (PortraitSlot - PortraitSize) / 2, areaTop + areaH, rowW, portraitsH);
            for (int i = 0; i < BossPortraits.Shown; i++)
                portraits.Get(PortraitName(i)).At(i * (PortraitSlot + PortraitGap), 0, PortraitSlot, portraitsH);
        }
        boss.Find("TeamTotal")?.At(Pad + rowW, areaTop + areaH, w - 2 * Pad - rowW, portraitsH);

        // The lanes: the lower rows of the area.
        float lanesH = Math.Min(areaH, LaneRows * HurtLanes.RowPitch);
        float lanesW = floatArea.Transform.Width - 2 * Pad;
        floatArea.Get("AutoClickFloat").At(Pad, areaH - lanesH, lanesW, lanesH);

        // The picture: centred in the float area, as big as it fits.
        var content = display.Get("Content");
        float box = Math.Min(areaH, w - 2 * Pad) * 0.92f;
        content.Centered(256, 256, 0.5f, (areaTop + areaH / 2) / h);
        Scale(content, box / BakedPicture);
    }

    // The strip (the tall canvas's other tabs): title and bar, one row of damage texts with the
    // team total at its end, and a small picture at the right; no progress, portraits nor buttons.
    private static void ArrangeStrip(Node boss, float w, float h)
    {
        float pictureBox = h - 24;
        float right = Pad + pictureBox;
        var display = boss.Get("DisplayArea");
        float areaTop = PlaceTitleAndBar(display, w, right, 52, 0.55f);

        boss.Get("ButtonArea").SetActive(false);
        display.Find("Progress")?.SetActive(false);
        display.Find("Rates")?.SetActive(false);
        boss.Find("Portraits")?.SetActive(false);

        float areaH = h - areaTop - 4;
        var floatArea = PlaceFightArea(boss, areaTop, w - right, areaH);
        boss.Find("TeamTotal")?.At(w - right - StripTotalWidth - 8, areaTop, StripTotalWidth, areaH);
        // The lanes: all of the area, beside the picture and the total.
        float lanesW = floatArea.Transform.Width - 2 * Pad - StripTotalWidth;
        floatArea.Get("AutoClickFloat").At(Pad, 0, lanesW, areaH);

        var content = display.Get("Content");
        content.Centered(256, 256, (w - Pad - pictureBox / 2) / w, 0.5f);
        Scale(content, pictureBox / BakedPicture);
    }

    private const float BakedPicture = 256 * BossView.BossImageScale;

    /// <summary>The name, the level and the HP bar; returns the top of what lies under the bar.</summary>
    private static float PlaceTitleAndBar(Node display, float w, float right, float titleH, float nameShare)
    {
        float nameW = (w - Pad - right) * nameShare;
        display.Get("Name").At(Pad, 16, nameW, titleH);
        display.Get("Level").At(Pad + nameW + 12, 16, 150, titleH);

        var hp = display.Get("HP");
        // The notch layout shifts the bar from wherever it is; a re-placement keeps that shift.
        float notchShift = HpTops.TryGetValue(hp, out var placed) ? hp.Transform.OffsetTop - placed.Value : 0;
        hp.Transform.SetAnchors(0, 0, 1, 1).SetOffsets(Pad, -HpTop + notchShift, -right, 0);
        HpTops.AddOrUpdate(hp, new StrongBox<float>(-HpTop));
        // What lies under the bar goes down with it when the notch layout has moved it.
        return HpTop - notchShift + HpBarHeight + 6;
    }

    /// <summary>The damage texts' area and the click area over it.</summary>
    private static Node PlaceFightArea(Node boss, float top, float w, float h)
    {
        boss.Get("ClickArea").At(0, top, w, h);
        return boss.Get("FloatArea").At(0, top, w, h);
    }

    /// <summary>One damage text: a label at its root, outlined so it reads over the boss picture.</summary>
    public static Node BuildFloatHurt()
    {
        var root = new Node("FloatHurt");
        root.Transform.PlaceAt(0.5f, 0.5f, 400, 48);
        root.AddComponent(new Label { FontSize = HurtFontSize, Wrap = false }).Outlined(2.5f);
        return root;
    }

    private static void Scale(Node node, float s) => node.Transform.LocalScale = new Vector3(s, s, 1);

    private static void AddButton(Node area, string side, string text)
    {
        var holder = area.AddChild(side);
        var button = Stretch(holder.AddChild("Button"));
        UiKit.ButtonOn(button, text, UiTheme.PanelLight, UiTheme.Text);
    }

    private static Node Stretch(Node node)
    {
        node.Transform.Stretch();
        return node;
    }
}

using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the boss screen ("Boss": the boss panel under the top bar) and its damage-text template.
/// Sizes are canvas pixels of the 720x1280 portrait canvas.
/// </summary>
public static class BossViewLayout
{
    public const float PanelX = 20, PanelY = 110, PanelWidth = 680, PanelHeight = 650;
    public const float HpBarHeight = 40;

    public static readonly Color PanelColor = new(0x26, 0x2B, 0x3A);
    public static readonly Color TrackColor = new(0x34, 0x3B, 0x4F);
    public static readonly Color HpColor = new(0xE0, 0x48, 0x48);
    public static readonly Color ButtonColor = new(0x32, 0x3A, 0x4E);
    public static readonly Color GoldColor = new(0xF2, 0xC1, 0x4E);
    public static readonly Color OutlineColor = new(0x10, 0x12, 0x18);

    /// <summary>Registers "Prefabs/FloatHurt" with the running application.</summary>
    public static void RegisterTemplates() => Templates.Register(BossView.FloatHurtPath, BuildFloatHurt);

    /// <summary>The "Boss" node with its <see cref="BossView"/>; the view wires itself up once shown.</summary>
    public static Node Build()
    {
        var boss = new Node("Boss");
        boss.Transform.Place(PanelX, PanelY, PanelWidth, PanelHeight);
        boss.AddComponent(new Image(PanelColor, 24));

        var display = Stretch(boss.AddChild("DisplayArea"));
        var name = display.AddChild("Name");
        name.Transform.Place(32, 24, 330, 56);
        name.AddComponent(new Label { FontSize = 40, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var level = display.AddChild("Level");
        level.Transform.Place(380, 24, 160, 56);
        level.AddComponent(new Label { FontSize = 28, Color = GoldColor, HorizontalAlign = HorizontalAlign.Left, Wrap = false });

        // "HP" reaches from the bar's top edge to the bottom of the display and the bar hangs from
        // its top: the notch layout moves only HP's top edge, and the bar must keep its height.
        var hp = display.AddChild("HP");
        hp.Transform.SetAnchors(0, 0, 1, 1).SetOffsets(32, -92, -32, 0);
        var track = hp.AddChild("Track");
        track.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -HpBarHeight);
        track.AddComponent(new Image(TrackColor, 10) { RaycastTarget = false });
        var fill = hp.AddChild("Image");
        fill.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -HpBarHeight);
        fill.AddComponent(new Image(HpColor, 10) { RaycastTarget = false });
        var hpText = Stretch(fill.AddChild("Text"));
        hpText.AddComponent(new Label { FontSize = 22, Wrap = false, OutlineColor = OutlineColor, OutlineWidth = 1 });

        var content = display.AddChild("Content");
        content.Transform.PlaceAt(0.5f, 0.5f, 256, 256, 0, 5);
        // The boss picture is drawn at 0.6 of its 256 px bake; the area enlarges it to fill the panel.
        content.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1);
        var picture = content.AddChild("Image");
        picture.Transform.PlaceAt(0.5f, 0.5f, 256, 256);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        // The fight's numbers under the hit-point bar, drawn over the picture.
        BossProgressLayout.BuildProgress(display, 32, 140, PanelWidth - 64);
        BossProgressLayout.BuildRates(display, 32, 140 + BossProgressLayout.LineHeight, (PanelWidth - 64) / 2);

        var floatArea = Stretch(boss.AddChild("FloatArea"));
        var auto = floatArea.AddChild("AutoClickFloat");
        auto.Transform.Place(40, 170, PanelWidth - 80, 320);
        auto.AddComponent(new GridLayout
        {
            CellSize = new Vector2(150, 64),
            Columns = 4,
            ChildAlignment = Alignment.Center,
            FitContent = false,
        });
        Stretch(boss.AddChild("ClickArea"));

        var buttons = boss.AddChild("ButtonArea");
        buttons.Transform.Place(0, PanelHeight - 124, PanelWidth, 124);
        AddButton(buttons, "Left", 32, "普通模式");
        AddButton(buttons, "Right", PanelWidth / 2 + 12, "选择魔王");

        boss.AddComponent<BossView>();
        return boss;
    }

    /// <summary>One damage text: a label at its root, outlined so it reads over the boss picture.</summary>
    public static Node BuildFloatHurt()
    {
        var root = new Node("FloatHurt");
        root.Transform.PlaceAt(0.5f, 0.5f, 400, 48);
        root.AddComponent(new Label
        {
            FontSize = 24,
            Wrap = false,
            OutlineColor = OutlineColor,
            OutlineWidth = 2,
        });
        return root;
    }

    private static void AddButton(Node area, string side, float x, string text)
    {
        var holder = area.AddChild(side);
        holder.Transform.Place(x, 16, PanelWidth / 2 - 44, 92);
        var button = Stretch(holder.AddChild("Button"));
        button.AddComponent(new Image(ButtonColor, 16));
        button.AddComponent<Button>();
        var label = Stretch(button.AddChild("Text"));
        label.AddComponent(new Label(text) { FontSize = 28, Wrap = false });
    }

    private static Node Stretch(Node node)
    {
        node.Transform.Stretch();
        return node;
    }
}

using Engine.Rendering;

namespace Game;

/// <summary>
/// The one palette and type scale of every screen, so a dialog built by one of us looks like a
/// panel built by another. Sizes are canvas pixels of the 720x1280 portrait canvas.
/// </summary>
public static class UiTheme
{
    public static readonly Color Background = new(0x1E, 0x22, 0x30);
    public static readonly Color Panel = new(0x26, 0x2B, 0x3A);
    public static readonly Color PanelLight = new(0x2E, 0x34, 0x46);
    public static readonly Color PanelDark = new(0x18, 0x1B, 0x26);
    public static readonly Color Outline = new(0x3A, 0x41, 0x56);
    public static readonly Color Dim = new(0, 0, 0, 170);

    public static readonly Color Text = new(0xEE, 0xF0, 0xF5);
    public static readonly Color TextDim = new(0x9A, 0xA3, 0xB5);
    public static readonly Color TextOnGold = new(0x2A, 0x21, 0x10);
    public static readonly Color Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly Color Cyan = new(0x4F, 0xC3, 0xF7);
    public static readonly Color Red = new(0xE8, 0x50, 0x50);
    public static readonly Color Green = new(0x5C, 0xC8, 0x6E);

    /// <summary>The boss's HP: the bar's fill and its empty track.</summary>
    public static readonly Color Hp = new(0xE0, 0x48, 0x48);
    public static readonly Color Track = new(0x34, 0x3B, 0x4F);

    /// <summary>A dark veil over a picture or under a floating message (a missing material, a toast).</summary>
    public static readonly Color Shade = new(0x10, 0x12, 0x1A, 200);

    /// <summary>Dark outline of texts drawn over pictures or moving over anything.</summary>
    public static readonly Color TextOutline = new(0x10, 0x12, 0x18, 230);

    /// <summary>Quality colours of items, lowest first: white, green, blue, purple, orange.</summary>
    public static readonly Color[] Quality =
    {
        new(0xEE, 0xF0, 0xF5), new(0x5C, 0xC8, 0x6E), new(0x4F, 0x8E, 0xF7), new(0xB0, 0x6C, 0xF0), new(0xF5, 0x96, 0x3C),
    };

    public const float TitleSize = 40;
    public const float BodySize = 28;
    public const float SmallSize = 22;

    /// <summary>Between body and small: captions of a row of choices, prices on card buttons, a hero's level, toasts.</summary>
    public const float CaptionSize = 24;

    /// <summary>A badge's word on a picture ("新" on a new item).</summary>
    public const float BadgeSize = 18;

    /// <summary>
    /// Smallest text, in canvas pixels: the default window draws the wide canvas at 1200/1280 of its
    /// size, and this still comes out at 14 screen pixels there.
    /// </summary>
    public const float MinTextSize = 15;

    public const float PanelRadius = 20;
    public const float ButtonRadius = 14;

    /// <summary>Buttons are at least this tall so a thumb (or a tired mouse hand) hits them.</summary>
    public const float ButtonHeight = 88;

    /// <summary>A placed panel's title bar and a caption row of the settings-like dialogs.</summary>
    public const float TitleBarHeight = 110, RowHeight = 100;

    /// <summary>An on/off switch: big enough to hit even when a short canvas draws its dialog smaller.</summary>
    public const float SwitchWidth = 136, SwitchHeight = 80;
}

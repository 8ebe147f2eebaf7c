/*
 * Fixed palette and measurements with no logic or state: the colours are objects built once when
 * the type is initialised, while the sizes are compile-time constants copied into whatever code
 * uses them.
 */
using Engine.Rendering;

namespace Game;

/// <summary>The colours and text sizes of the hero and recruit screens (the game's slate look).</summary>
public static class HeroLook
{
    public static readonly Color Card = new(0x26, 0x2B, 0x3A);
    public static readonly Color Inset = new(0x1E, 0x22, 0x30);
    public static readonly Color AvatarBack = new(0x32, 0x3A, 0x4E);
    public static readonly Color Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly Color OnGold = new(0x2A, 0x22, 0x12);
    public static readonly Color Cyan = new(0x4F, 0xC3, 0xF7);
    public static readonly Color Red = new(0xE8, 0x50, 0x50);
    public static readonly Color Text = new(0xF4, 0xF6, 0xFA);
    public static readonly Color Caption = new(0xA8, 0xB0, 0xC4);
    public static readonly Color Gain = new(0x8E, 0xE0, 0x7A);
    public static readonly Color Outline = new(0x10, 0x12, 0x18);
    /// <summary>
    /// Alone here in passing a fourth component, alpha: 0xB4 is 180 of 255, so about 71% opaque.
    /// </summary>
    public static readonly Color Dim = new(0x08, 0x0A, 0x10, 0xB4);

    public const float Title = 40, Body = 28, Small = 22;
    /// <summary>
    /// HeroItemLayout declares its own CardHeight and CardSpacing with these values and places its
    /// cards by them, so a change here does not move those cards.
    /// </summary>
    public const float CardWidth = 680, CardHeight = 120, CardSpacing = 16, ListMargin = 20;
    public const float Radius = 16;
}
